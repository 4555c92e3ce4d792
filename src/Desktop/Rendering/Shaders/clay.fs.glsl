#version 330

// The picture as modelled clay: the image wobbles a little, its colours settle into soft bands, each dot of a grid
// is a pressed lump lit from the upper left, and a tile of the pattern image shows through like the table beneath.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform sampler2D texture1;    // the pattern image, four tiles across and three down
uniform vec2 resolution;
uniform float timeX;
uniform float distortion;
uniform float dotSize;
uniform vec2 backGround;       // lower-left corner of the tile, in quarters
uniform float invert;

out vec4 finalColor;

const float Bands = 16.0;

void main()
{
    vec2 uv = fragTexCoord;
    uv += distortion * 0.01 * vec2(sin(uv.y * 40.0 + timeX * 3.0), cos(uv.x * 34.0 + timeX * 2.3));

    float cell = max(dotSize, 0.2) * resolution.y * 0.01;
    vec2 pixel = uv * resolution;
    vec2 centre = (floor(pixel / cell) + 0.5) * cell;
    vec3 lump = texture(texture0, centre / resolution).rgb;
    vec3 plain = texture(texture0, uv).rgb;
    // The bands are pressed in only half way, so that hazy skies and shaded walls keep their shapes.
    vec3 c = mix(lump, plain, 0.75);
    c = mix(c, floor(c * Bands + 0.5) / Bands, 0.5);

    // Each dot bulges: lighter towards the light, darker on its far rim.
    vec2 d = (pixel - centre) / cell;
    float r = length(d);
    float bulge = 1.0 - smoothstep(0.32, 0.5, r);
    float lit = dot(normalize(vec3(d, 0.35)), normalize(vec3(-0.5, 0.6, 0.6)));
    c *= mix(0.92, 1.0 + 0.1 * lit, bulge);

    vec2 tile = backGround + fract(uv * vec2(4.0, 3.0)) * vec2(0.25, 0.25);
    vec3 table = texture(texture1, tile).rgb;
    c = mix(c, c * table * 1.15, 0.12);

    c = mix(c, 1.0 - c, clamp(invert, 0.0, 1.0));
    finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
}
