#version 330

// Edge smoothing: where the brightness changes sharply across a pixel, blend along the edge rather than across it.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform vec2 texel;
uniform float strength;

out vec4 finalColor;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

void main()
{
    vec4 centre = texture(texture0, fragTexCoord);
    float m = luma(centre.rgb);
    float a = luma(texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texel).rgb);
    float b = luma(texture(texture0, fragTexCoord + vec2( 1.0, -1.0) * texel).rgb);
    float c = luma(texture(texture0, fragTexCoord + vec2(-1.0,  1.0) * texel).rgb);
    float d = luma(texture(texture0, fragTexCoord + vec2( 1.0,  1.0) * texel).rgb);
    float lo = min(m, min(min(a, b), min(c, d)));
    float hi = max(m, max(max(a, b), max(c, d)));
    if (hi - lo < max(0.04, hi * 0.12))
    {
        finalColor = centre;
        return;
    }

    // The gradient points across the edge; its perpendicular runs along it.
    vec2 along = vec2((c + d) - (a + b), (a + c) - (b + d));
    float shortest = min(abs(along.x), abs(along.y)) + max((a + b + c + d) * 0.03, 0.008);
    along = clamp(along / shortest, -6.0, 6.0) * texel;

    vec3 near = 0.5 * (texture(texture0, fragTexCoord - along * 0.17).rgb + texture(texture0, fragTexCoord + along * 0.17).rgb);
    vec3 wide = 0.5 * near + 0.25 * (texture(texture0, fragTexCoord - along * 0.5).rgb + texture(texture0, fragTexCoord + along * 0.5).rgb);
    float w = luma(wide);
    vec3 result = (w < lo || w > hi) ? near : wide;
    finalColor = vec4(mix(centre.rgb, result, strength), centre.a);
}
