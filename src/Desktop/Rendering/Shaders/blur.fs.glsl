#version 330

// One direction of a soft blur. Five bilinear reads each cover two texels, so nine texels weigh in along the line,
// spread so that the kernel's width follows the blur's size.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform vec2 stride;   // a texel's span along the blur's direction, times the spread

out vec4 finalColor;

void main()
{
    vec4 sum = texture(texture0, fragTexCoord) * 0.227;
    sum += texture(texture0, fragTexCoord + stride * 1.385) * 0.316;
    sum += texture(texture0, fragTexCoord - stride * 1.385) * 0.316;
    sum += texture(texture0, fragTexCoord + stride * 3.231) * 0.070;
    sum += texture(texture0, fragTexCoord - stride * 3.231) * 0.070;
    finalColor = sum;
}
