in vec4 vShade;
in vec4 vPlace;
out vec4 fragment;

const float ContactHeight = 0.55;
const float LampDominance = 0.6;
const float BorrowedShadow = 0.55;

#ifdef SHADOWED
in vec3 vSun;
in vec3 vShadow;
uniform sampler2DShadow shadowMap;

float sunThroughMap()
{
    #ifdef SOFT_SHADOWS
    float sum = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += texture(shadowMap, vShadow + vec3(vec2(x, y) * shadowTexel, 0.0));
    return sum / 9.0;
    #else
    return texture(shadowMap, vShadow);
    #endif
}

float sunlight()
{
    float beyond = saturate(vPlace.x * shadowFadeLine.x + shadowFadeLine.y);
    return 1.0 - shadowStrength * mix(1.0 - sunThroughMap(), distantShadow, beyond);
}
#endif

#ifdef LAMPS
in vec3 vWorld;
in vec3 vNormal;
in vec3 vPaint;

vec3 lamplight()
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < MaxLamps; i++)
    {
        vec3 toLamp = lampPlaces[i].xyz - vWorld;
        float squared = dot(toLamp, toLamp);
        float reach = max(1.0 - squared * lampPlaces[i].w, 0.0);
        float facing = max(dot(vNormal, toLamp) * inversesqrt(squared + 1e-4) * 0.75 + 0.25, 0.0);
        sum += lampColours[i].rgb * (reach * reach * facing);
    }

    // Levels off, so that lamps standing close together never burn the paint out.
    return sum / (1.0 + sum);
}
#endif

#if defined(TEXTURED) || defined(DITHERED)
in vec3 vUv;
uniform sampler2D mainTexture;
uniform sampler2D maskTexture;
uniform sampler2D ditherTexture;
#endif

#ifdef SHAPED
in vec2 vShapePoint;
in vec4 vShape;
in float vSoftness;
in vec4 vOutline;

// How far the point lies outside the rectangle with rounded corners; negative inside.
float edgeDistance()
{
    vec2 halfSize = vShape.xy * 0.5;
    float radius = vShape.z;
    vec2 corner = abs(vShapePoint) - halfSize + radius;
    return length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - radius;
}

// The edge is one pixel wide whatever the scale, so corners stay smooth without multisampling.
vec4 shaped(vec4 fill)
{
    float distance = edgeDistance();
    if (vSoftness > 0.0)
        return vec4(fill.rgb, fill.a * (1.0 - smoothstep(-vSoftness, vSoftness, distance)));

    float pixel = max(fwidth(distance), 1e-4);
    float inside = saturate(0.5 - distance / pixel);
    vec4 colour = fill;
    if (vShape.w > 0.0)
        colour = mix(vOutline, fill, saturate(0.5 - (distance + vShape.w) / pixel));
    return vec4(colour.rgb, colour.a * inside);
}
#endif

void main()
{
#ifdef DITHERED
    float gone = vUv.z * texture(maskTexture, (gl_FragCoord.xy - viewport.xy) / viewport.zw).r;
    if (texelFetch(ditherTexture, ivec2(gl_FragCoord.xy) % textureSize(ditherTexture, 0), 0).r < gone)
        discard;
#endif

    vec4 colour = vShade;
    float sun = 1.0;
#ifdef SHADOWED
    sun = sunlight();
    colour.rgb += vSun * sun;
#endif
#ifdef LAMPS
    // Lamps cast no shadows, so they borrow the moon's: without one the walker would seem to float.
    vec3 lamps = lamplight() * mix(1.0, sun, BorrowedShadow);

    // Lamplight also pushes the other light back: merely added to blue moonlight, it would come out white.
    colour.rgb = colour.rgb * (1.0 - LampDominance * lamps.r) + vPaint * lamps * (1.0 + LampDominance * 0.5);
#endif
#ifdef LIT
    float nearGround = saturate(1.0 - abs(vPlace.y) / ContactHeight);
    colour.rgb *= 1.0 - vPlace.z * nearGround * nearGround;
#endif
#ifdef TEXTURED
    colour *= texture(mainTexture, vUv.xy);
#endif
#ifdef SHAPED
    colour = shaped(colour);
#endif

    float thickness = saturate(vPlace.x * fogLine.x + fogLine.y);
    float fog = thickness * (2.0 - thickness) * vPlace.w;
#if defined(ADDITIVE)
    fragment = vec4(colour.rgb * colour.a * (1.0 - fog), 0.0);
#elif defined(BLENDED)
    fragment = vec4(mix(colour.rgb, fogColour.rgb, fog) * colour.a, colour.a);
#else
    fragment = vec4(mix(colour.rgb, fogColour.rgb, fog), 1.0);
#endif
}
