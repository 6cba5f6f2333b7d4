#version 330

// A round blob fading softly to clear at its rim: the look of every particle and glow. Worked
// out rather than read from a picture, since a software renderer spends far longer filtering a
// texture than on these few sums, and particles near the eye cover much of the screen.

in vec2 fragTexCoord;
in vec4 fragColor;

out vec4 finalColor;

void main()
{
    vec2 fromCentre = fragTexCoord * 2.0 - 1.0;
    float falloff = max(1.0 - dot(fromCentre, fromCentre), 0.0);
    // Squared, the blob has a dense core and a long soft edge.
    finalColor = vec4(fragColor.rgb, fragColor.a * falloff * falloff);
}
