#version 330

// Smooths the stair steps of the edges in a picture of the scene: where the four corners of a
// pixel disagree in brightness, the colour is blended along the edge they outline, not across it.
// Seven lookups a pixel: the software renderer pays for every one across the whole picture.

in vec2 fragTexCoord;

uniform sampler2D texture0;
// One pixel of the picture, in texture coordinates.
uniform vec2 texel;

out vec4 finalColor;

// Below this contrast a spot is flat and keeps its own colour.
const float FlatContrast = 0.06;
const float LongestReach = 4.0;

float brightness(vec3 colour)
{
    return dot(colour, vec3(0.299, 0.587, 0.114));
}

vec3 at(vec2 offset)
{
    return texture(texture0, fragTexCoord + offset * texel).rgb;
}

void main()
{
    vec3 centre = at(vec2(0.0));
    // Half a pixel off each way: bilinear filtering averages each corner's four pixels in one lookup.
    float nw = brightness(at(vec2(-0.5, 0.5)));
    float ne = brightness(at(vec2(0.5, 0.5)));
    float sw = brightness(at(vec2(-0.5, -0.5)));
    float se = brightness(at(vec2(0.5, -0.5)));
    float contrast = max(max(nw, ne), max(sw, se)) - min(min(nw, ne), min(sw, se));

    // The edge runs across the brightness gradient; step along it, further on a long shallow edge.
    vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 1.0 / 64.0), -LongestReach, LongestReach);
    vec3 blended = 0.5 * (at(along * (-1.0 / 6.0)) + at(along * (1.0 / 6.0)));
    finalColor = vec4(contrast < FlatContrast ? centre : blended, 1.0);
}
