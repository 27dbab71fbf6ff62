layout(location = 0) in vec3 position;
layout(location = 5) in vec4 rowX;
layout(location = 6) in vec4 rowY;
layout(location = 7) in vec4 rowZ;

out vec3 vDirection;

void main()
{
    // Centred on the eye and pressed against the far plane, the dome is endlessly far whatever its size.
    vDirection = vec3(dot(rowX.xyz, position), dot(rowY.xyz, position), dot(rowZ.xyz, position));
    gl_Position = viewProjection * vec4(eye.xyz + vDirection, 1.0);
    gl_Position.z = gl_Position.w * 0.999999;
}
