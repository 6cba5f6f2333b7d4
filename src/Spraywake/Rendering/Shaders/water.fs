#version 330

// Every pixel of the sea runs all of this: the software renderer works through both sides of a
// branch for its whole block of pixels, so an early way out saves nothing. Whatever changes
// slowly over the water (fades, foam's chance, height, the fog's horizon) comes from the vertices.

in vec3 fragPosition;
in vec3 fragHaze;
in vec4 waveGain;
in float height;
#ifndef DISTANT_SEA
in vec4 detail;
#endif

uniform vec4 colDiffuse;
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform vec2 fogRange;
uniform vec3 waterDeep;
uniform vec3 waterShallow;
uniform vec3 waterFoam;

out vec4 finalColor;

#include "waves.glsl"
#include "sky.glsl"
#ifndef DISTANT_SEA
#include "noise.glsl"

// Ripples too small to move the surface still break up its light into sparkles: they only
// tilt the normal, so the surface keeps the engine's height. Returns their slope along x and z.
vec2 ripples(vec2 p, vec3 strength)
{
    const vec3 dx = vec3(0.96, -0.53, 0.17);
    const vec3 dz = vec3(0.28, 0.85, -0.98);
    const vec3 k = vec3(5.3, 8.1, 12.4);
    // Deep-water ripples travel at sqrt(g k) radians a second.
    const vec3 speed = sqrt(9.81 * k);
    vec3 wave = strength * fastCos(vec4(k * (dx * p.x + dz * p.y) - speed * waveTime, 0.0)).xyz;
    return vec2(dot(wave, dx), dot(wave, dz));
}

// Foam on the crests the vertices allow, torn into irregular drifting patches: one layer of
// noise, bent by the waves' own slope, breaks up as well as two and costs half.
float foam(vec2 p, vec2 slope, float crest)
{
    float patches = valueNoise(p * 1.6 + slope * 6.0 + vec2(waveTime * 0.3, -waveTime * 0.2));
    return crest * smoothstep(0.45, 0.7, patches);
}
#endif

void main()
{
    // The slope of the waves under this very pixel gives its normal, however coarse the grid.
    vec2 p = vec2(fragPosition.x, -fragPosition.z);
    vec2 slope = waveSlope(p, waveGain);
#ifndef DISTANT_SEA
    slope += ripples(p, detail.xyz);
#endif
    vec3 normal = normalize(vec3(-slope.x, 1.0, slope.y));   // the engine's z is mirrored here
    vec3 eyeward = viewPosition - fragPosition;
    float eyeDistance = length(eyeward);
    vec3 toEye = eyeward / eyeDistance;
    vec3 toSun = -sunDirection;
    float facing = max(dot(normal, toEye), 0.0);

    // Deep blue looking down into troughs; light shows through the thin water of crests.
    vec3 body = mix(waterDeep, waterShallow, clamp(height * height * 1.1 + (1.0 - facing) * 0.25, 0.0, 1.0));
    float diffuse = max(dot(normal, toSun), 0.0) * 0.5 + 0.5;
    vec3 light = ambientColor + sunColor * diffuse;
    body *= light;

    // The sky mirrored, more of it the flatter we look.
    vec3 mirrored = reflect(-toEye, normal);
    mirrored.y = abs(mirrored.y);
    vec3 reflection = skyColor(mirrored);
    float grazing = 1.0 - facing;
    float grazing2 = grazing * grazing;
    float fresnel = 0.04 + 0.96 * grazing2 * grazing2 * grazing;
    vec3 colour = mix(body, reflection, fresnel);

    // The sun's (or moon's) glint: a sharp sparkle on a broad sheen.
    vec3 halfway = normalize(toSun + toEye);
    // Powers by squaring: a^128 for the sheen, a^1024 for the sparkle.
    float a = max(dot(normal, halfway), 0.0);
    a *= a; a *= a; a *= a; a *= a; a *= a; a *= a; a *= a;
    float sheen = a;
    a *= a; a *= a; a *= a;
    float glint = a * 4.0 + sheen * 0.22;
    colour += sunColor * glint * step(0.0, toSun.y);

#ifndef DISTANT_SEA
    colour = mix(colour, waterFoam * light, foam(p, slope, detail.w) * 0.85);
#endif

    float fog = clamp((eyeDistance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
    colour = mix(colour * colDiffuse.rgb, fragHaze, fog);
    finalColor = vec4(colour, 1.0);
}
