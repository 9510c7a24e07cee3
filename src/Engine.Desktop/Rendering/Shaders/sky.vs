#version 330
// A quad over the whole view at the far plane: drawn after the opaque surfaces with the depth test, it fills only
// the pixels nothing else covered.
in vec3 vertexPosition;

void main()
{
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
