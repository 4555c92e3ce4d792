#version 330

uniform mat4 inverseViewProjection;   // of the view without its position, so a pixel maps to a direction
uniform vec2 resolution;
uniform vec3 skyTop;
uniform vec3 skyHorizon;
uniform vec3 skyGround;
uniform vec3 sunDirection;
uniform vec3 sunColour;
uniform vec3 starsPole;
uniform float starsVisibility;

out vec4 finalColor;

float hash(vec3 p)
{
    p = fract(p * vec3(0.1031, 0.1030, 0.0973));
    p += dot(p, p.yxz + 33.33);
    return fract((p.x + p.y) * p.z);
}

void main()
{
    vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
    vec4 far = inverseViewProjection * vec4(ndc, 1.0, 1.0);
    vec3 dir = normalize(far.xyz / far.w);

    float h = dir.y;
    vec3 colour = h >= 0.0
        ? mix(skyHorizon, skyTop, pow(clamp(h, 0.0, 1.0), 0.55))
        : mix(skyHorizon, skyGround, pow(clamp(-h * 4.0, 0.0, 1.0), 0.7));

    float towardsSun = max(dot(dir, sunDirection), 0.0);
    colour += sunColour * (pow(towardsSun, 900.0) * 3.0 + pow(towardsSun, 10.0) * 0.22);

#ifdef STARS
    // Compiled in only for a sky with stars: the software renderer would run this for every pixel of a day sky too.
    if (h > 0.0)
    {
        // Stars turn with the night about their pole: cells on a sphere, a few of which hold a point.
        vec3 up = normalize(starsPole);
        vec3 side = normalize(cross(up, abs(up.x) < 0.9 ? vec3(1, 0, 0) : vec3(0, 0, 1)));
        vec3 turned = vec3(dot(dir, side), dot(dir, up), dot(dir, cross(up, side)));
        vec3 cell = floor(turned * 180.0);
        float star = step(0.9965, hash(cell));
        vec3 centre = (cell + 0.5) / 180.0;
        float point = smoothstep(0.0045, 0.0, length(turned - centre)) * star;
        colour += vec3(point * starsVisibility * smoothstep(0.0, 0.15, h));
    }
#endif

    finalColor = vec4(colour, 1.0);
}
