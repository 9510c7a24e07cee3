#version 330
// The sky behind everything: a gradient from the ground colour through the horizon to the zenith, with a sun glow.
uniform vec2 resolution;
uniform vec3 cameraRight;
uniform vec3 cameraUp;
uniform vec3 cameraForward;
uniform vec2 viewScale;       // tan(fov / 2) times aspect, tan(fov / 2)
uniform vec3 skyTop;
uniform vec3 skyHorizon;
uniform vec3 skyGround;
uniform vec3 sunDirection;    // towards the sun
uniform vec3 sunColor;
uniform float flipY;

out vec4 finalColor;

void main()
{
    vec2 uv = gl_FragCoord.xy / resolution * 2.0 - 1.0;
    uv.y *= flipY;
    vec3 direction = normalize(cameraForward + cameraRight * uv.x * viewScale.x + cameraUp * uv.y * viewScale.y);
    float height = direction.y;
    vec3 color = height >= 0.0
        ? mix(skyHorizon, skyTop, pow(height, 0.55))
        : mix(skyHorizon, skyGround, pow(-height, 0.35));
    float glow = max(dot(direction, sunDirection), 0.0);
    color += sunColor * (pow(glow, 400.0) * 0.9 + pow(glow, 12.0) * 0.18);
    finalColor = vec4(color, 1.0);
}
