#version 330
// The sky: a gradient from the ground colour through the horizon to the zenith, with a sun glow. Square roots and
// products stand in for powers, which cost the software rasterizer most of its time here.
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
        ? mix(skyHorizon, skyTop, sqrt(height))
        : mix(skyHorizon, skyGround, sqrt(sqrt(-height)));
    float glow = max(dot(direction, sunDirection), 0.0);
    float g2 = glow * glow, g4 = g2 * g2, g8 = g4 * g4;
    float halo = g8 * g4 * 0.18;
    if (glow > 0.98)
    {
        float g16 = g8 * g8, g32 = g16 * g16, g64 = g32 * g32, g128 = g64 * g64, g256 = g128 * g128;
        halo += g256 * g128 * g16 * 0.9;
    }
    finalColor = vec4(color + sunColor * halo, 1.0);
}
