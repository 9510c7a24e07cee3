#version 330
// Surfaces lit by the sun, drawn instanced: each instance brings its world matrix, colour, emission and texture
// placement; the vertex passes on its world position, normal and position in the shadow map's space.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
layout(location = 8) in mat4 instanceModel;
layout(location = 12) in vec4 instanceColor;
layout(location = 13) in vec4 instanceEmission;    // rgb light given off, a 1 when unlit
layout(location = 14) in vec4 instanceUvTransform; // xy scale, zw offset

uniform mat4 viewProjection;
uniform mat4 lightViewProjection;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragShadowPosition;
flat out vec4 fragColor;
flat out vec4 fragEmission;

void main()
{
    vec4 world = instanceModel * vec4(vertexPosition, 1.0);
    // The cofactor matrix turns normals as the inverse transpose does, up to a positive scale when the matrix
    // keeps handedness; a mirroring matrix turns them inward, and such faces are drawn from behind and flipped back.
    mat3 linear = mat3(instanceModel);
    mat3 cofactor = mat3(cross(linear[1], linear[2]), cross(linear[2], linear[0]), cross(linear[0], linear[1]));
    fragPosition = world.xyz;
    fragTexCoord = vertexTexCoord * instanceUvTransform.xy + instanceUvTransform.zw;
    fragNormal = normalize(cofactor * vertexNormal);
    fragShadowPosition = lightViewProjection * world;
    fragColor = instanceColor;
    fragEmission = instanceEmission;
    gl_Position = viewProjection * world;
}
