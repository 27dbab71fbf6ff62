in vec3 vDirection;
out vec4 fragment;

// As sines of the angle above the horizon. The camera looks slightly down, so it sees little more than this.
const float HazeTop = 0.075;
const float GradientTop = 0.36;

void main()
{
    float height = vDirection.y * inversesqrt(dot(vDirection, vDirection));
    float climb = saturate(height / GradientTop);
    vec3 sky = mix(skyBottom.rgb, skyTop.rgb, climb * (2.0 - climb));
    fragment = vec4(mix(fogColour.rgb, sky, smoothstep(0.0, HazeTop, height)), 1.0);
}
