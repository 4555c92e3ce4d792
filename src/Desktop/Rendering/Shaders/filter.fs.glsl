#version 330

// Brightness, contrast about middle grey, and saturation towards the picture's own grey.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform float brightness;
uniform float contrast;
uniform float saturation;

out vec4 finalColor;

void main()
{
    vec4 source = texture(texture0, fragTexCoord);
    vec3 c = source.rgb * brightness;
    c = (c - 0.5) * contrast + 0.5;
    float luma = dot(c, vec3(0.299, 0.587, 0.114));
    c = mix(vec3(luma), c, saturation);
    finalColor = vec4(clamp(c, 0.0, 1.0), source.a);
}
