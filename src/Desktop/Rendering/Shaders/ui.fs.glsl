#version 330

// The whole UI in one shader. Shapes are rounded rectangles with smooth edges: each corner's vertex carries its
// place in the rectangle (texture coordinates 0 to 1) and the direction of (width, height, corner radius) as its
// normal. The batch keeps normals only as directions, so the size in pixels comes back from how fast the
// coordinates change across a pixel (turned or not), and the radius from its ratio to the width. A shape samples
// its texture over the rectangle: white for a plain one, an icon's coverage, or a camera's picture, all of them
// images drawn by the GPU and so stored bottom row first. A glyph from a font atlas, marked by a normal pointing
// backwards, is drawn as it is.
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;

uniform sampler2D texture0;
// For a radial fill: the share shown, the angle it starts from (radians, 0 up) and its direction (1 clockwise, -1 not).
uniform vec3 radial;

out vec4 finalColor;

float roundedBox(vec2 p, vec2 halfSize, float r)
{
    vec2 q = abs(p) - halfSize + r;
    return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
}

void main()
{
    bool glyph = fragNormal.z < -0.5;
    vec2 uv = glyph ? fragTexCoord : vec2(fragTexCoord.x, 1.0 - fragTexCoord.y);
    vec4 texel = texture(texture0, uv);
    vec2 perPixel = vec2(length(vec2(dFdx(fragTexCoord.x), dFdy(fragTexCoord.x))), length(vec2(dFdx(fragTexCoord.y), dFdy(fragTexCoord.y))));
    if (glyph)
    {
        finalColor = vec4(fragColor.rgb * texel.rgb, fragColor.a * texel.a);
        return;
    }

    vec2 size = 1.0 / max(perPixel, vec2(1e-6));
    float radius = min(size.x * fragNormal.z / max(fragNormal.x, 1e-6), min(size.x, size.y) * 0.5);
    vec2 p = fragTexCoord * size - size * 0.5;
    float coverage = clamp(0.5 - roundedBox(p, size * 0.5, radius), 0.0, 1.0);
    if (radial.x < 1.0)
    {
        // Angle from the start, measured the way the fill runs; pixels past the share are cut with a soft edge.
        float angle = atan(p.x, -p.y) * radial.z - radial.y * radial.z;
        float turn = fract(angle / 6.2831853);
        float edge = (radial.x - turn) * 6.2831853 * length(p);
        coverage *= clamp(edge + 0.5, 0.0, 1.0) * step(0.0001, radial.x);
    }
    finalColor = vec4(fragColor.rgb * texel.rgb, fragColor.a * texel.a * coverage);
}
