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
#ifdef WAVES
uniform mat4 matView;
uniform mat4 matProjection;
uniform vec3 viewPos;
uniform float time;
uniform float waveHeight;
#endif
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

#ifdef WAVES
// Three swells from different quarters; their sum stays within -1..1.
float swell(vec2 p)
{
    return 0.5 * sin(dot(p, vec2(0.11, 0.19)) + time * 1.1)
         + 0.3 * sin(dot(p, vec2(-0.23, 0.09)) + time * 1.6)
         + 0.2 * sin(dot(p, vec2(0.05, -0.37)) + time * 2.3);
}

// Waves calm down with distance, where the grid grows coarse and could not follow them.
const float CalmFrom = 60.0;
const float CalmBy = 130.0;
#endif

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
#ifdef WAVES
    float calm = 1.0 - smoothstep(CalmFrom, CalmBy, length(world.xz - viewPos.xz));
    world.y += waveHeight * calm * swell(world.xz);
#endif
    fragPosition = world.xyz;
    fragNormal = normalize(mat3(matNormal) * normal);
    fragColor = vertexColor;
#ifdef TEXTURED
    fragTexCoord = vertexTexCoord;
#endif
#ifdef SHADOWS
    fragShadowPos = lightViewProj * vec4(world.xyz + fragNormal * shadowNormalOffset, 1.0);
#endif
#ifdef WAVES
    gl_Position = matProjection * matView * world;
#else
    gl_Position = mvp * position;
#endif
}
