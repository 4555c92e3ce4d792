#version 330

in vec3 vertexPosition;
#ifdef SKINNED
#include "skinning"
#endif

uniform mat4 mvp;

invariant gl_Position;

void main()
{
    vec4 position = vec4(vertexPosition, 1.0);
#ifdef SKINNED
    mat4 skin = skinMatrix();
    position = skin * position;
#endif
    gl_Position = mvp * position;
}
