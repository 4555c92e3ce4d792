// The sun's shadow filter, shared by the lit shaders. A 3x3 texel box over bilinear comparisons, read from a 4x4
// block: the edge of a shadow slides smoothly from texel to texel instead of stepping. With GATHER the block comes
// in four reads of four texels each; the software renderer runs every read a shader names, so fewer is faster.
float sunVisibility(sampler2D map, vec2 texel, vec3 ndc, float bias)
{
    vec2 uv = ndc.xy * 0.5 + 0.5;
    float depth = ndc.z * 0.5 + 0.5 - bias;
    vec2 grid = uv / texel - 0.5;
    vec2 base = floor(grid);
    vec2 f = grid - base;
    vec4 wx = vec4(1.0 - f.x, 1.0, 1.0, f.x);
    vec4 wy = vec4(1.0 - f.y, 1.0, 1.0, f.y);
    vec4 rows[4];
#ifdef GATHER
    // A gather returns its 2x2 block as (left top, right top, right bottom, left bottom), bottom being the lower row.
    vec4 a = step(vec4(depth), textureGather(map, (base + vec2(0.0, 0.0)) * texel));
    vec4 b = step(vec4(depth), textureGather(map, (base + vec2(2.0, 0.0)) * texel));
    vec4 c = step(vec4(depth), textureGather(map, (base + vec2(0.0, 2.0)) * texel));
    vec4 d = step(vec4(depth), textureGather(map, (base + vec2(2.0, 2.0)) * texel));
    rows[0] = vec4(a.w, a.z, b.w, b.z);
    rows[1] = vec4(a.x, a.y, b.x, b.y);
    rows[2] = vec4(c.w, c.z, d.w, d.z);
    rows[3] = vec4(c.x, c.y, d.x, d.y);
#else
    for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            rows[y][x] = step(depth, texture(map, (base + vec2(x - 1, y - 1) + 0.5) * texel).r);
#endif
    float sum = wy.x * dot(rows[0], wx) + wy.y * dot(rows[1], wx) + wy.z * dot(rows[2], wx) + wy.w * dot(rows[3], wx);
    bool outside = uv.x <= 0.0 || uv.y <= 0.0 || uv.x >= 1.0 || uv.y >= 1.0 || depth >= 1.0;
    return outside ? 1.0 : sum / 9.0;
}

// The moving casters' picture is fine enough that one read of a 2x2 block, blended by where the point falls
// between its texels, leaves an edge as soft as the city's.
float sunVisibilityFine(sampler2D map, vec2 texel, vec3 ndc, float bias)
{
    vec2 uv = ndc.xy * 0.5 + 0.5;
    float depth = ndc.z * 0.5 + 0.5 - bias;
    vec2 grid = uv / texel - 0.5;
    vec2 f = fract(grid);
#ifdef GATHER
    vec4 g = step(vec4(depth), textureGather(map, (floor(grid) + 1.0) * texel));
#else
    vec2 base = (floor(grid) + 0.5) * texel;
    vec4 g = step(vec4(depth), vec4(texture(map, base + vec2(0.0, texel.y)).r, texture(map, base + texel).r,
                                    texture(map, base + vec2(texel.x, 0.0)).r, texture(map, base).r));
#endif
    float v = mix(mix(g.w, g.z, f.x), mix(g.x, g.y, f.x), f.y);
    bool outside = uv.x <= 0.0 || uv.y <= 0.0 || uv.x >= 1.0 || uv.y >= 1.0 || depth >= 1.0;
    return outside ? 1.0 : v;
}
