#version 330
// Sun with shadow map, hemisphere ambient, emission and distance fog; unlit surfaces keep their colour.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragShadowPosition;
flat in vec4 fragColor;
flat in vec4 fragEmission;     // rgb light given off, a 1 when unlit

uniform sampler2D texture0;
uniform int textured;          // 0: the surface is its colour alone, no texture is read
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

float litAt(vec2 uv, float depth)
{
    return step(depth, texture(shadowMap, uv).r);
}

// Four neighbouring texels compared and blended by where the point falls between them: an edge fades over a texel
// instead of stepping from one to the next.
float sunVisibility(float facing)
{
    vec3 p = fragShadowPosition.xyz / fragShadowPosition.w * 0.5 + 0.5;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
    float depth = p.z - mix(0.0025, 0.0006, facing);
    vec2 texels = p.xy / shadowTexel - 0.5;
    vec2 corner = floor(texels);
    vec2 blend = texels - corner;
    vec2 uv = (corner + 0.5) * shadowTexel;
    float a = litAt(uv, depth);
    float b = litAt(uv + vec2(shadowTexel, 0.0), depth);
    float c = litAt(uv + vec2(0.0, shadowTexel), depth);
    float d = litAt(uv + vec2(shadowTexel), depth);
    return mix(mix(a, b, blend.x), mix(c, d, blend.x), blend.y);
}

void main()
{
    vec4 base = textured == 1 ? texture(texture0, fragTexCoord) * fragColor : fragColor;
    if (fragEmission.a > 0.5)
    {
        finalColor = vec4(base.rgb + fragEmission.rgb, base.a);
        return;
    }
    float fog = 0.0;
    if (fogRange.y > fogRange.x)
    {
        fog = clamp((distance(eyePosition, fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
        if (fog >= 1.0)
        {
            finalColor = vec4(fogColor, base.a);
            return;
        }
    }
    vec3 normal = normalize(fragNormal);
    if (!gl_FrontFacing) normal = -normal;
    float facing = max(dot(normal, -lightDirection), 0.0);
    float visible = (shadowsOn == 1 && facing > 0.0) ? sunVisibility(facing) : 1.0;
    float sun = facing * mix(1.0, visible, shadowStrength);
    vec3 ambient = mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5);
    vec3 color = base.rgb * (ambient + lightColor * sun) + fragEmission.rgb;
    finalColor = vec4(mix(color, fogColor, fog), base.a);
}
