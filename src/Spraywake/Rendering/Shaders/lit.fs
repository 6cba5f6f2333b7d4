#version 330

in vec3 fragPosition;
in vec3 fragNormal;
in vec4 fragColor;

uniform vec4 colDiffuse;

// Shared by every surface of a frame.
uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunColor;       // colour times intensity
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform vec2 fogRange;       // start and end distance

// Per surface: 0 lit, 1 unlit, 2 emissive.
uniform int shading;
uniform vec3 emissionColor;

out vec4 finalColor;

#include "sky.glsl"

void main()
{
    vec4 base = fragColor * colDiffuse;
    vec3 normal = normalize(fragNormal);
    vec3 toSun = -sunDirection;
    vec3 toEye = normalize(viewPosition - fragPosition);
    float fogShare = 1.0;

    vec3 colour;
    if (shading == 1)
        colour = base.rgb;
    else if (shading == 2)
    {
        // A lamp: its own colour whatever the light, hotter where it faces the eye; it shines through fog.
        float facing = max(dot(normal, toEye), 0.0);
        colour = mix(emissionColor * fragColor.rgb, vec3(1.0), 0.3 * facing * facing * facing);
        fogShare = 0.6;
    }
    else
    {
        // Half-wrapped diffuse keeps the sides turned from the sun readable instead of flat
        // black; the sky above lights upward faces a little more than the sea lights downward ones.
        float diffuse = dot(normal, toSun) * 0.5 + 0.5;
        float sky = 0.85 + 0.25 * normal.y;
        colour = base.rgb * (ambientColor * sky + sunColor * diffuse) + emissionColor;
    }

    float distance = length(viewPosition - fragPosition);
    float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
    if (fog > 0.0)
        colour = mix(colour, skyHaze(viewPosition, fragPosition), fog * fogShare);
    finalColor = vec4(colour, base.a);
}
