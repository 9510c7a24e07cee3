#version 330
// The shadow map pass, drawn instanced: positions only.
in vec3 vertexPosition;
layout(location = 8) in mat4 instanceModel;
uniform mat4 viewProjection;

void main()
{
    gl_Position = viewProjection * (instanceModel * vec4(vertexPosition, 1.0));
}
