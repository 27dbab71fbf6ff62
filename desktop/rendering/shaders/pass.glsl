// What one camera's pass shares; PassUniforms.cs has the same members in the same order.
// Colours are lit as painted, without a conversion to linear light: the look is flat, and it keeps fragments cheap.
const int MaxLamps = 4;

layout(std140) uniform Pass
{
    mat4 viewProjection;
    mat4 worldToShadow;
    vec4 eye;
    vec4 forward;
    vec4 toSun;
    vec4 sunColour;
    vec4 toFill;
    vec4 fillColour;
    vec4 ambientSky;
    vec4 ambientEquator;
    vec4 ambientGround;
    vec4 skyTop;
    vec4 skyBottom;
    vec4 groundColour;
    vec4 fogColour;
    vec4 colouring;
    vec4 viewport;
    vec4 lampPlaces[MaxLamps]; // w: one over the range squared
    vec4 lampColours[MaxLamps];
    vec2 fogLine; // from distance to thickness, as slope and offset
    vec2 shadowFadeLine;
    float shadowStrength;
    float distantShadow;
    float shadowTexel; // in the map
    float shadowNormalOffset; // in the world
    float contactShade;
    float darkReduction;
    float windowReflectiveness;
};

float saturate(float value)
{
    return clamp(value, 0.0, 1.0);
}
