#version 330

// A particle: a round puff, dense in the middle and fading to nothing at its rim, hazed by the fog like the scene.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;

uniform vec3 viewPos;
uniform vec3 fogColour;
uniform vec2 fogRange;

out vec4 finalColor;

void main()
{
    vec2 p = fragTexCoord * 2.0 - 1.0;
    float r2 = dot(p, p);
    if (r2 >= 1.0)
        discard;
    float density = 1.0 - r2;
    density *= density;
    float distance = length(viewPos - fragPosition);
    float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
    vec3 colour = sqrt(mix(fragColor.rgb * fragColor.rgb, fogColour * fogColour, fog));
    finalColor = vec4(colour, fragColor.a * density);
}
