#version 330

in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform float exposure;
uniform float contrast;
uniform float saturation;
uniform vec3 shadowTint;
uniform vec3 highlightTint;
uniform float vignette;

out vec4 finalColor;

void main()
{
    vec4 source = texture(texture0, fragTexCoord);
    vec3 c = source.rgb * exposure;
    // An S-curve: deeper darks and fuller highlights around an unchanged middle grey.
    c = clamp(c, 0.0, 1.0);
    c = mix(c, c * c * (3.0 - 2.0 * c), contrast);
    float luma = dot(c, vec3(0.299, 0.587, 0.114));
    c = mix(vec3(luma), c, saturation);
    c *= mix(shadowTint, highlightTint, smoothstep(0.0, 1.0, luma));
    vec2 fromCentre = fragTexCoord - 0.5;
    c *= 1.0 - vignette * dot(fromCentre, fromCentre) * 1.6;
    finalColor = vec4(clamp(c, 0.0, 1.0), source.a);
}
