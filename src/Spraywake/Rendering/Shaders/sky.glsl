// The sky's gradient and the glow round its sun or moon, for the sky itself and for every
// surface that mirrors it. Directions are unit length, in the renderer's space.
uniform vec3 skyZenith;
uniform vec3 skyHorizon;
uniform vec3 skyDiscDirection;   // toward the sun or moon
uniform vec3 skyDiscColor;
uniform vec3 skyGlowColor;
uniform vec2 skyDiscCos;         // cosines of the disc's and the glow's angular radii
uniform float skyTime;

vec3 skyGradient(vec3 dir)
{
    // Most of the change happens low down, as in a clear sky.
    float low = 1.0 - clamp(dir.y, 0.0, 1.0);
    return mix(skyHorizon, skyZenith, 1.0 - low * low * sqrt(low));
}

// How much of the glow's colour covers the sky in this direction: a wide soft haze and a
// brighter halo close round the disc, never quite opaque so the disc stays the brightest.
float skyGlow(vec3 dir)
{
    // 0 at the glow's rim, 1 at the disc's centre.
    float near = clamp((dot(dir, skyDiscDirection) - skyDiscCos.y) / max(1.0 - skyDiscCos.y, 1e-5), 0.0, 1.0);
    // Powers by squaring: pow() costs a logarithm and an exponential per pixel.
    float near2 = near * near;
    float near8 = near2 * near2;
    near8 *= near8;
    float near32 = near8 * near8;
    near32 *= near32;
    return 0.35 * near2 * near + 0.45 * near32 * near8;
}

vec3 skyColor(vec3 dir)
{
    return mix(skyGradient(dir), skyGlowColor, skyGlow(dir));
}

// What distance fades into, looking from the eye toward a point: the horizon in that compass
// direction, glowing toward the sun or moon, so far things melt into the sky behind them.
vec3 skyHaze(vec3 eye, vec3 point)
{
    vec2 across = point.xz - eye.xz;
    float length2 = dot(across, across);
    if (length2 < 1e-8)
        return skyHorizon;
    across *= inversesqrt(length2);
    return skyColor(vec3(across.x, 0.0, across.y));
}
