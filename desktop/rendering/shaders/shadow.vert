layout(location = 0) in vec3 position;
layout(location = 5) in vec4 rowX;
layout(location = 6) in vec4 rowY;
layout(location = 7) in vec4 rowZ;

void main()
{
    vec4 local = vec4(position, 1.0);
    vec3 inMap = (worldToShadow * vec4(dot(rowX, local), dot(rowY, local), dot(rowZ, local), 1.0)).xyz;
    gl_Position = vec4(inMap * 2.0 - 1.0, 1.0);
}
