#version 330

uniform vec2 resolution;
uniform vec3 viewForward;
uniform vec3 viewRight;   // scaled by the tangent of half the horizontal view
uniform vec3 viewUp;      // scaled by the tangent of half the vertical view

out vec4 finalColor;

#include "sky.glsl"

float hash(vec3 p)
{
    p = fract(p * vec3(0.1031, 0.1030, 0.0973));
    p += dot(p, p.yzx + 33.33);
    return fract((p.x + p.y) * p.z);
}

#ifdef STARS
// A few stars scattered over the sphere of directions, one at most per cell, twinkling a little.
float starField(vec3 dir)
{
    const float cells = 150.0;
    vec3 p = dir * cells;
    // At least a pixel and a half across, so a sky drawn at a lower render scale keeps its stars;
    // taken before the branch, where the pixel's neighbours still agree.
    float radius = max(0.34, 1.6 * length(fwidth(p)));
    vec3 cell = floor(p);
    float pick = hash(cell);
    if (pick < 0.982)
        return 0.0;
    vec3 jitter = vec3(hash(cell + 17.0), hash(cell + 41.0), hash(cell + 73.0)) - 0.5;
    vec3 star = normalize(cell + 0.5 + jitter * 0.4) * cells;
    float brightness = 0.35 + 0.65 * fract(pick * 91.7);
    float twinkle = 0.8 + 0.2 * sin(skyTime * (1.5 + 3.0 * fract(pick * 13.1)) + pick * 40.0);
    return brightness * twinkle * smoothstep(radius, radius * 0.18, length(p - star)) * smoothstep(0.02, 0.3, dir.y);
}
#endif

void main()
{
    vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
    vec3 dir = normalize(viewForward + ndc.x * viewRight + ndc.y * viewUp);

    vec3 colour = skyColor(dir);

    // The disc, its edge smoothed over a pixel and a little darker toward the rim.
    float toDisc = dot(dir, skyDiscDirection);
    float edge = fwidth(toDisc) * 1.5;
    float disc = smoothstep(skyDiscCos.x - edge, skyDiscCos.x + edge, toDisc);
    float rim = clamp((1.0 - toDisc) / max(1.0 - skyDiscCos.x, 1e-6), 0.0, 1.0);
    colour = mix(colour, skyDiscColor * (1.1 - 0.2 * rim * rim), disc);

    // Stars sit behind the disc and drown in its glow.
#ifdef STARS
    colour += vec3(0.9, 0.95, 1.0) * starField(dir) * (1.0 - disc) * clamp(1.0 - skyGlow(dir) * 3.0, 0.0, 1.0);
#endif

    // A hair of noise keeps the long gradient free of bands.
    colour += (hash(vec3(gl_FragCoord.xy, 7.0)) - 0.5) / 255.0;
    finalColor = vec4(colour, 1.0);
}
