#version 330

// A screen-filling square on the far plane: drawn after the opaque scene, it shades only the pixels nothing covers.
in vec3 vertexPosition;

void main()
{
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
