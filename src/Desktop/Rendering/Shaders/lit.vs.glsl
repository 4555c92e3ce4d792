#version 330

in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
in vec2 vertexTexCoord;
#ifdef SKINNED
#include "skinning"
#endif

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform mat4 lightViewProj;
// World-space push along the normal before the shadow look-up, about one shadow texel, so lit faces do not shadow themselves.
uniform float shadowNormalOffset;

out vec3 fragPosition;
out vec3 fragNormal;
out vec4 fragColor;
#ifdef TEXTURED
out vec2 fragTexCoord;
#endif
#ifdef SHADOWS
out vec4 fragShadowPos;
#endif
// The depth pass and this one must land on the same depths for the lit pass to pass its equal test.
invariant gl_Position;

void main()
{
    vec4 position = vec4(vertexPosition, 1.0);
    vec3 normal = vertexNormal;
#ifdef SKINNED
    mat4 skin = skinMatrix();
    position = skin * position;
    normal = mat3(skin) * normal;
#endif
    vec4 world = matModel * position;
    fragPosition = world.xyz;
    fragNormal = normalize(mat3(matNormal) * normal);
    fragColor = vertexColor;
#ifdef TEXTURED
    fragTexCoord = vertexTexCoord;
#endif
#ifdef SHADOWS
    fragShadowPos = lightViewProj * vec4(world.xyz + fragNormal * shadowNormalOffset, 1.0);
#endif
    gl_Position = mvp * position;
}
