// Meshes are flat-shaded, so all light that does not change across a face is worked out here, once a vertex.
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec3 normal;
layout(location = 3) in vec4 paint;
layout(location = 4) in vec2 finish; // glow, window

layout(location = 5) in vec4 rowX;
layout(location = 6) in vec4 rowY;
layout(location = 7) in vec4 rowZ;
layout(location = 8) in vec4 colour;
layout(location = 9) in vec4 outline;
layout(location = 10) in vec4 tiling;
layout(location = 11) in vec4 options; // cut-out, glow, fogged, two-tone
layout(location = 12) in vec4 grading; // greyness
layout(location = 13) in vec4 shape; // size, corner radius, outline width
layout(location = 14) in vec4 shapeQuad; // the quad's size, softness

out vec4 vShade; // the colour in shadow, and alpha
out vec4 vPlace; // distance, height, contact shade, fog
out vec3 vSun;
out vec3 vShadow;
out vec3 vUv; // and cut-out
out vec3 vWorld;
out vec3 vNormal;
out vec3 vPaint;
#ifdef SHAPED
out vec2 vShapePoint; // from the middle of the quad
out vec4 vShape;
out float vSoftness;
out vec4 vOutline;
#endif

const vec3 WindowLight = vec3(1.0, 0.83, 0.46);
const float WindowMirror = 0.3;
const float MostDrained = 0.5;
const vec3 Lightness = vec3(0.3, 0.59, 0.11);

vec3 graded(vec3 value)
{
    return mix(value, vec3(dot(value, Lightness)), colouring.a * MostDrained) * colouring.rgb;
}

vec3 worldNormal()
{
    vec3 across = cross(rowY.xyz, rowZ.xyz);
    vec3 turned = vec3(dot(across, normal), dot(cross(rowZ.xyz, rowX.xyz), normal), dot(cross(rowX.xyz, rowY.xyz), normal));
    return turned * inversesqrt(max(dot(turned, turned), 1e-36)) * (dot(across, rowX.xyz) < 0.0 ? -1.0 : 1.0);
}

// Rises quickly from the terminator, as light does to the eye.
float facing(vec3 n, vec3 toLight)
{
    float cosine = max(dot(n, toLight), 0.0);
    return cosine * (1.5 - 0.5 * cosine);
}

void light(vec3 world, vec3 base)
{
    vec3 n = worldNormal();
    vec3 ambient = mix(ambientEquator.rgb, n.y > 0.0 ? ambientSky.rgb : ambientGround.rgb, abs(n.y));
    ambient += fillColour.rgb * facing(n, toFill.xyz);

    base = mix(base, mix(skyBottom.rgb, skyTop.rgb, 0.5), WindowMirror * finish.y * windowReflectiveness);
    base = mix(base, vec3(1.0), darkReduction * (1.0 - base));
    float litWindow = finish.y * (1.0 - windowReflectiveness);
    float glow = max(max(finish.x, options.y), litWindow);
    vec3 lit = base * (1.0 - glow);

    vShade.rgb = graded(lit * ambient + mix(base, WindowLight, litWindow) * glow);
    vSun = graded(lit * sunColour.rgb * facing(n, toSun.xyz));
    vPlace.z = contactShade * (1.0 - max(n.y, 0.0)) * (1.0 - glow);
    vShadow = (worldToShadow * vec4(world + n * shadowNormalOffset, 1.0)).xyz;
    vNormal = n;
    vPaint = graded(base);
#ifndef SHADOWED
    vShade.rgb += vSun * (1.0 - distantShadow * shadowStrength);
#endif
}

void main()
{
    vec4 local = vec4(position, 1.0);
    vec3 world = vec3(dot(rowX, local), dot(rowY, local), dot(rowZ, local));
    gl_Position = viewProjection * vec4(world, 1.0);

    vec4 base = paint * mix(colour, outline, options.w * (1.0 - uv.x));
    base.rgb = mix(base.rgb, vec3(dot(base.rgb, Lightness)), grading.x);
    vShade = base;
    vPlace = vec4(dot(world - eye.xyz, forward.xyz), world.y, 0.0, options.z * fogColour.a);
    vUv = vec3(uv * tiling.xy + tiling.zw, options.x);
    vWorld = world;
#ifdef SHAPED
    vShapePoint = (uv - 0.5) * shapeQuad.xy;
    vShape = shape;
    vSoftness = shapeQuad.z;
    vOutline = outline;
#endif

#if defined(LIT)
    light(world, base.rgb);
#elif defined(GROUND)
    // The floor's colour is given as seen in the sun; its shade is what the ambient light alone leaves of that.
    vec3 floorColour = graded(groundColour.rgb * base.rgb);
    vec3 sun = sunColour.rgb * facing(vec3(0.0, 1.0, 0.0), toSun.xyz);
    vSun = floorColour * sun / max(sun + ambientSky.rgb, 1e-3);
    vShade.rgb = floorColour;
    #ifdef SHADOWED
    vShade.rgb -= vSun;
    #endif
    vShadow = (worldToShadow * vec4(world + vec3(0.0, shadowNormalOffset, 0.0), 1.0)).xyz;
    vPlace.w = 1.0;
#elif !defined(LAYERED)
    vShade.rgb = graded(base.rgb);
#endif
}
