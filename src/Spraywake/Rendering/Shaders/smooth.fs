#version 330

// Smooths the stair steps of the edges in a picture of the scene: where a pixel's four
// neighbours disagree in brightness, the colour is blended along the edge they outline, not
// across it. The four plain reads cost the software renderer far less than filtered ones; only
// the two reads along the edge are filtered. A lone bright pixel, a star, keeps its sharpness.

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

// Brightness of the pixel one step away, the picture's own edge standing in past it.
float neighbour(ivec2 at, ivec2 offset)
{
    ivec2 last = textureSize(texture0, 0) - 1;
    return brightness(texelFetch(texture0, clamp(at + offset, ivec2(0), last), 0).rgb);
}

void main()
{
    ivec2 at = ivec2(fragTexCoord / texel);
    float n = neighbour(at, ivec2(0, 1));
    float s = neighbour(at, ivec2(0, -1));
    float e = neighbour(at, ivec2(1, 0));
    float w = neighbour(at, ivec2(-1, 0));
    float contrast = max(max(n, s), max(e, w)) - min(min(n, s), min(e, w));

    // The edge runs across the brightness gradient; step along it, further on a long shallow
    // edge. A flat spot steps nowhere, so both reads land on the pixel itself.
    vec2 along = 2.0 * vec2(s - n, w - e);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 1.0 / 64.0), -LongestReach, LongestReach);
    along *= step(FlatContrast, contrast);
    vec3 blended = 0.5 * (texture(texture0, fragTexCoord - along * (texel / 6.0)).rgb
                        + texture(texture0, fragTexCoord + along * (texel / 6.0)).rgb);
    finalColor = vec4(blended, 1.0);
}
