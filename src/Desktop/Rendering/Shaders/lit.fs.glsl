#version 330
#ifdef GATHER
#extension GL_ARB_texture_gather : require
#endif
#define MAX_POINTS 8
#define GROUND_FULL_HEIGHT 3.0
#define GROUND_POOL 1.2

// Switches are compiled in rather than tested, as the software renderer runs both sides of every branch:
// TEXTURED, UNLIT, REFLECTIVE (water and glass), GLOSSY (a highlight from the sun), SHADOWS (the sun's), MOVING
// (the moving casters' too).

in vec3 fragPosition;
in vec3 fragNormal;
in vec4 fragColor;
#ifdef TEXTURED
in vec2 fragTexCoord;
#endif
#ifdef SHADOWS
in vec4 fragShadowPos;
#endif

uniform vec4 tint;
uniform vec3 emission;
uniform float ownGlow;       // 1: the emission's strength in the vertex's own hue
uniform float gloss;
uniform float reflective;    // how much of the sky a surface mirrors at grazing angles: water and glass
uniform vec3 skyTop;
uniform vec3 skyHorizon;
uniform sampler2D texture0;

uniform vec3 viewPos;
uniform vec3 sunDirection;   // towards the sun
uniform vec3 sunColour;      // linear, intensity applied
uniform vec3 ambientSky;
uniform vec3 ambientGround;

uniform int pointCount;
uniform vec4 pointPositionRange[MAX_POINTS];   // position, and 1 / range squared
uniform vec3 pointColour[MAX_POINTS];

uniform vec3 fogColour;
uniform vec2 fogRange;       // start, end of the linear fog
uniform vec4 fogShape;       // density, then the weights of the linear, exponential and squared curves

uniform float time;
#ifdef MIRROR
uniform samplerCube cubemap;    // the live picture round the camera
#endif

uniform sampler2D texture1;     // the sun's shadow map
uniform vec2 shadowTexel;
uniform float shadowStrength;
uniform float shadowBias;      // depth units per metre
uniform float shadowDistance;  // shadows fade out towards this distance from the eye

#ifdef GROUNDLIT
uniform sampler2D groundLight;  // baked light over the ground: 0.5 grey leaves the light as it is
uniform vec4 groundRect;        // its min x and min z in engine space, and one over its span in each
#endif

uniform sampler2D texture2;     // the moving casters' own shadow picture, fitted round them
uniform mat4 movingViewProj;
uniform vec2 movingTexel;
uniform float movingNormalOffset;

out vec4 finalColor;

// Colours arrive as the designer picked them; light adds up in linear terms, then goes back for the 8-bit picture.
vec3 toLinear(vec3 c) { return c * c; }
vec3 toDisplay(vec3 c) { return sqrt(c); }

#ifdef SHADOWS
#include "shadow"
#endif

vec3 shoulder(vec3 c)
{
    // Bright lamps and the low sun roll off instead of clipping flat.
    vec3 over = max(c - 0.8, 0.0);
    return min(c, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
}

void main()
{
    vec4 base = fragColor * tint;
#ifdef TEXTURED
    base *= texture(texture0, fragTexCoord);
#endif
    vec3 albedo = toLinear(base.rgb);
    vec3 colour = vec3(0.0);
    vec3 hue = base.rgb / max(max(base.r, base.g), max(base.b, 1e-3));
    vec3 glow = toLinear(mix(emission, hue * max(emission.r, max(emission.g, emission.b)), ownGlow));

#ifdef UNLIT
    colour = albedo + glow;
#else
    {
        vec3 n = normalize(fragNormal);
        vec3 toEye = normalize(viewPos - fragPosition);
#ifdef WAVES
        // Each facet takes the slope the waves gave it, so the sea stays faceted like the rest of the city.
        n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
        n *= sign(n.y);
        // Small ripples over the facets, too fine for the grid, catch the sun as glints.
        vec2 q = fragPosition.xz;
        vec2 ripple = vec2(sin(q.x * 1.7 + q.y * 0.6 + time * 2.9) * sin(q.y * 2.3 - time * 2.1),
                           sin(q.y * 1.9 - q.x * 0.8 + time * 3.3) * sin(q.x * 2.1 + time * 1.7));
        vec3 rippled = normalize(n + vec3(ripple.x, 0.0, ripple.y) * 0.12);
#endif

        float hemi = n.y * 0.5 + 0.5;
        vec3 light = mix(ambientGround, ambientSky, hemi);

        float sunFacing = dot(n, sunDirection);
        if (sunFacing > 0.0)
        {
            float visible = 1.0;
#ifdef SHADOWS
            {
                float eyeDistance = length(viewPos - fragPosition);
                float reach = 1.0 - smoothstep(shadowDistance * 0.8, shadowDistance, eyeDistance);
                // Faces turned away from the sun see their own depth change fast across the filter: a slope-scaled bias.
                float slope = min(sqrt(1.0 - sunFacing * sunFacing) / sunFacing, 4.0);
                float bias = (0.05 + 0.06 * slope) * shadowBias;
                float sun = sunVisibility(texture1, shadowTexel, fragShadowPos.xyz / fragShadowPos.w, bias);
#ifdef MOVING
                vec4 moving = movingViewProj * vec4(fragPosition + n * movingNormalOffset, 1.0);
                sun = min(sun, sunVisibilityFine(texture2, movingTexel, moving.xyz / moving.w, bias));
#endif
                visible = mix(1.0, sun, shadowStrength * reach);
            }
#endif
            light += sunColour * sunFacing * visible;
#ifdef GLOSSY
            {
                vec3 halfway = normalize(sunDirection + toEye);
                float spec = pow(max(dot(n, halfway), 0.0), 8.0 + gloss * 120.0) * gloss;
                colour += sunColour * spec * visible;
#ifdef WAVES
                float glint = pow(max(dot(rippled, halfway), 0.0), 600.0);
                colour += sunColour * glint * 6.0 * visible;
#endif
            }
#endif
        }

        for (int i = 0; i < pointCount; i++)
        {
            vec3 offset = pointPositionRange[i].xyz - fragPosition;
            float d2 = dot(offset, offset);
            float fade = max(1.0 - d2 * pointPositionRange[i].w, 0.0);
            fade *= fade;
            // A wrapped term so that a lamp lights the street below it softly, not as a hard disc.
            float facing = clamp(dot(n, offset * inversesqrt(max(d2, 1e-4))) * 0.7 + 0.3, 0.0, 1.0);
            light += pointColour[i] * fade * facing / (1.0 + d2 * 0.08);
        }

#ifdef GROUNDLIT
        {
            // Render space mirrors z, so the image's z runs the other way here.
            vec2 uv = (vec2(fragPosition.x, -fragPosition.z) - groundRect.xy) * groundRect.zw;
            float inside = step(0.0, uv.x) * step(uv.x, 1.0) * step(0.0, uv.y) * step(uv.y, 1.0);
            float weight = inside * (1.0 - smoothstep(GROUND_FULL_HEIGHT, GROUND_FULL_HEIGHT * 2.0, fragPosition.y));
            vec3 baked = 2.0 * texture(groundLight, uv).rgb;
            light = mix(light, light * min(baked, 1.0) + max(baked - 1.0, 0.0) * GROUND_POOL, weight);
        }
#endif
        colour += albedo * light + glow;

#ifdef REFLECTIVE
        {
            // The sky seen in the surface, strongest where the eye grazes it.
            vec3 mirrored = reflect(-toEye, n);
            vec3 sky = mix(toLinear(skyHorizon), toLinear(skyTop), sqrt(clamp(mirrored.y, 0.0, 1.0)));
#ifdef MIRROR
            // Below the horizon the cube sees the water's own underside; the sky's horizon stands in there. The
            // cube is cleared to clear black, so where it caught no surface the sky shows through.
            vec4 seen = texture(cubemap, vec3(mirrored.x, max(mirrored.y, 0.02), mirrored.z));
            sky = mix(sky, toLinear(seen.rgb), seen.a);
#endif
            float grazing = 1.0 - clamp(dot(n, toEye), 0.0, 1.0);
            float fresnel = 0.04 + 0.96 * grazing * grazing * grazing * grazing * grazing;
            colour = mix(colour, sky, fresnel * reflective);
        }
#endif
    }
#endif

    float distance = length(viewPos - fragPosition);
    float linearFog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
    float thick = fogShape.x * distance;
    float fog = fogShape.y * linearFog + fogShape.z * (1.0 - exp(-thick)) + fogShape.w * (1.0 - exp(-thick * thick));
    colour = mix(shoulder(colour), toLinear(fogColour), fog);
    finalColor = vec4(toDisplay(colour), base.a);
}
