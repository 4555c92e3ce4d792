#version 330
#define MAX_POINTS 8

in vec3 fragPosition;
in vec3 fragNormal;
in vec4 fragColor;
in vec2 fragTexCoord;
in vec4 fragShadowPos;

uniform vec4 tint;
uniform vec3 emission;
uniform float gloss;
uniform float unlit;
uniform float reflective;    // how much of the sky a surface mirrors at grazing angles: water and glass
uniform vec3 skyTop;
uniform vec3 skyHorizon;
uniform float useTexture;
uniform sampler2D texture0;

uniform vec3 viewPos;
uniform vec3 sunDirection;   // towards the sun
uniform vec3 sunColour;      // linear, intensity applied
uniform vec3 ambientSky;
uniform vec3 ambientGround;

uniform int pointCount;
uniform vec4 pointPositionRange[MAX_POINTS];
uniform vec3 pointColour[MAX_POINTS];

uniform vec3 fogColour;
uniform vec2 fogRange;       // start, end; a start beyond the far plane means no fog

uniform sampler2D texture1;     // the sun's shadow map
uniform float shadowOn;
uniform vec2 shadowTexel;
uniform float shadowStrength;
uniform float shadowBias;      // depth units per metre
uniform float shadowDistance;  // shadows fade out towards this distance from the eye

uniform sampler2D texture2;     // the moving casters' own shadow picture, fitted round them
uniform float movingOn;
uniform mat4 movingViewProj;
uniform vec2 movingTexel;
uniform float movingNormalOffset;

out vec4 finalColor;

// Colours arrive as the designer picked them; light adds up in linear terms, then goes back for the 8-bit picture.
vec3 toLinear(vec3 c) { return c * c; }
vec3 toDisplay(vec3 c) { return sqrt(c); }

// A 3x3 texel filter with bilinear weights at its rim, read from a 4x4 block: the edge of a shadow slides smoothly
// from texel to texel instead of stepping.
float sunVisibility(sampler2D map, vec2 shadowTexel, vec3 ndc, float bias)
{
    vec2 uv = ndc.xy * 0.5 + 0.5;
    float depth = ndc.z * 0.5 + 0.5;
    if (uv.x <= 0.0 || uv.y <= 0.0 || uv.x >= 1.0 || uv.y >= 1.0 || depth >= 1.0)
        return 1.0;
    vec2 grid = uv / shadowTexel - 0.5;
    vec2 base = floor(grid);
    vec2 f = grid - base;
    // The four corners of the block first: where they agree the pixel is wholly lit or wholly in shadow.
    float corners = (depth - bias > texture(map, (base + vec2(-0.5)) * shadowTexel).r ? 0.0 : 1.0)
                  + (depth - bias > texture(map, (base + vec2(2.5, -0.5)) * shadowTexel).r ? 0.0 : 1.0)
                  + (depth - bias > texture(map, (base + vec2(-0.5, 2.5)) * shadowTexel).r ? 0.0 : 1.0)
                  + (depth - bias > texture(map, (base + vec2(2.5)) * shadowTexel).r ? 0.0 : 1.0);
    if (corners == 0.0 || corners == 4.0)
        return corners * 0.25;
    float rows[4];
    for (int y = 0; y < 4; y++)
    {
        float r[4];
        for (int x = 0; x < 4; x++)
        {
            vec2 at = (base + vec2(x - 1, y - 1) + 0.5) * shadowTexel;
            r[x] = depth - bias > texture(map, at).r ? 0.0 : 1.0;
        }
        rows[y] = mix(r[0], r[1], f.x) + r[1] + r[2] + mix(r[2], r[3], f.x);
    }
    float sum = mix(rows[0], rows[1], f.y) + rows[1] + rows[2] + mix(rows[2], rows[3], f.y);
    return sum / 9.0;
}

vec3 shoulder(vec3 c)
{
    // Bright lamps and the low sun roll off instead of clipping flat.
    vec3 over = max(c - 0.8, 0.0);
    return min(c, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
}

void main()
{
    vec4 base = fragColor * tint;
    if (useTexture > 0.5)
        base *= texture(texture0, fragTexCoord);
    vec3 albedo = toLinear(base.rgb);
    vec3 colour;

    if (unlit > 0.5)
    {
        colour = albedo + toLinear(emission);
    }
    else
    {
        vec3 n = normalize(fragNormal);
        vec3 toEye = normalize(viewPos - fragPosition);

        float hemi = n.y * 0.5 + 0.5;
        vec3 light = mix(ambientGround, ambientSky, hemi);

        float sunFacing = dot(n, sunDirection);
        if (sunFacing > 0.0)
        {
            float visible = 1.0;
            if (shadowOn > 0.5)
            {
                float eyeDistance = length(viewPos - fragPosition);
                float reach = 1.0 - smoothstep(shadowDistance * 0.8, shadowDistance, eyeDistance);
                // Faces turned away from the sun see their own depth change fast across the filter: a slope-scaled bias.
                float slope = min(sqrt(1.0 - sunFacing * sunFacing) / sunFacing, 4.0);
                float bias = (0.05 + 0.06 * slope) * shadowBias;
                float sun = sunVisibility(texture1, shadowTexel, fragShadowPos.xyz / fragShadowPos.w, bias);
                if (movingOn > 0.5 && sun > 0.0)
                {
                    vec4 moving = movingViewProj * vec4(fragPosition + n * movingNormalOffset, 1.0);
                    sun = min(sun, sunVisibility(texture2, movingTexel, moving.xyz / moving.w, bias));
                }
                visible = mix(1.0, sun, shadowStrength * reach);
            }
            light += sunColour * sunFacing * visible;
            if (gloss > 0.0)
            {
                vec3 halfway = normalize(sunDirection + toEye);
                float spec = pow(max(dot(n, halfway), 0.0), 8.0 + gloss * 120.0) * gloss;
                colour += sunColour * spec * visible;
            }
        }

        for (int i = 0; i < pointCount; i++)
        {
            vec3 offset = pointPositionRange[i].xyz - fragPosition;
            float range = pointPositionRange[i].w;
            float d2 = dot(offset, offset);
            // Most of a picture lies out of reach of most lamps; whole blocks of pixels skip the work.
            if (d2 < range * range)
            {
                float fade = 1.0 - d2 / (range * range);
                fade *= fade;
                // A wrapped term so that a lamp lights the street below it softly, not as a hard disc.
                float facing = clamp(dot(n, offset * inversesqrt(max(d2, 1e-4))) * 0.7 + 0.3, 0.0, 1.0);
                light += pointColour[i] * fade * facing / (1.0 + d2 * 0.08);
            }
        }

        colour += albedo * light + toLinear(emission);

        if (reflective > 0.0)
        {
            // The sky seen in the surface, strongest where the eye grazes it.
            vec3 mirrored = reflect(-toEye, n);
            vec3 sky = mix(toLinear(skyHorizon), toLinear(skyTop), sqrt(clamp(mirrored.y, 0.0, 1.0)));
            float grazing = 1.0 - clamp(dot(n, toEye), 0.0, 1.0);
            float fresnel = 0.04 + 0.96 * grazing * grazing * grazing * grazing * grazing;
            colour = mix(colour, sky, fresnel * reflective);
        }
    }

    float distance = length(viewPos - fragPosition);
    float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
    colour = mix(shoulder(colour), toLinear(fogColour), fog);
    finalColor = vec4(toDisplay(colour), base.a);
}
