#version 330
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec3 eyePosition;
uniform vec3 fogColor;
uniform vec2 fogRange;

out vec4 finalColor;

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor;
    if (fogRange.y > fogRange.x)
    {
        float fog = clamp((distance(eyePosition, fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
        color.rgb = mix(color.rgb, fogColor, fog);
    }
    finalColor = color;
}
