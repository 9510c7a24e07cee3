#version 330
// Sun with shadow map, hemisphere ambient, emission and distance fog; unlit surfaces keep their colour.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragShadowPosition;
flat in vec4 fragColor;
flat in vec4 fragEmission;     // rgb light given off, a 1 when unlit

uniform sampler2D texture0;
uniform sampler2D shadowMap;
uniform int shadowsOn;
uniform float shadowTexel;
uniform float shadowStrength;
uniform vec3 lightDirection;   // the way the light travels
uniform vec3 lightColor;
uniform vec3 ambientSky;
uniform vec3 ambientGround;
uniform vec3 eyePosition;
uniform vec3 fogColor;
uniform vec2 fogRange;         // start, end; end <= start turns fog off

out vec4 finalColor;

float sunVisibility(float facing)
{
    vec3 p = fragShadowPosition.xyz / fragShadowPosition.w * 0.5 + 0.5;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
    float bias = mix(0.0025, 0.0006, facing);
    float lit = 0.0;
    for (int x = 0; x < 2; x++)
        for (int y = 0; y < 2; y++)
        {
            vec2 offset = (vec2(x, y) - 0.5) * shadowTexel;
            lit += (p.z - bias > texture(shadowMap, p.xy + offset).r) ? 0.0 : 1.0;
        }
    return lit * 0.25;
}

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * fragColor;
    vec3 emission = fragEmission.rgb;
    if (fragEmission.a > 0.5)
    {
        finalColor = vec4(base.rgb + emission, base.a);
        return;
    }
    vec3 normal = normalize(fragNormal);
    if (!gl_FrontFacing) normal = -normal;
    float facing = max(dot(normal, -lightDirection), 0.0);
    float visible = (shadowsOn == 1 && facing > 0.0) ? sunVisibility(facing) : 1.0;
    float sun = facing * mix(1.0, visible, shadowStrength);
    vec3 ambient = mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5);
    vec3 color = base.rgb * (ambient + lightColor * sun) + emission;
    if (fogRange.y > fogRange.x)
    {
        float fog = clamp((distance(eyePosition, fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
        color = mix(color, fogColor, fog);
    }
    finalColor = vec4(color, base.a);
}
