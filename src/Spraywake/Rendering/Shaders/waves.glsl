// The sea's summed sine waves, from the very numbers the engine's water surface holds, so the
// drawn water and the engine's height agree. Points are (x, z) on the engine's axes. What only
// changes once a frame (wave number along each axis, how far each wave has travelled) comes in
// worked out, so no pixel multiplies it again.
uniform vec4 waveNumberX;        // wave number times direction x, one wave per component
uniform vec4 waveNumberZ;        // wave number times direction z
uniform vec4 waveAdvance;        // angular speed times the clock
uniform vec4 waveAmplitude;      // 0 for an unused slot
uniform vec4 waveLength;
uniform float waveTime;

// The sine of four angles to within 0.001, at a fraction of what sin() costs a software
// renderer, which works it out instruction by instruction: each angle is brought within half
// a turn of zero, where a parabola refined once stands in for the curve.
vec4 fastSin(vec4 angle)
{
    vec4 t = fract(angle * 0.15915494 + 0.5) * 2.0 - 1.0;   // sin(angle) = sin(pi t), t in [-1, 1)
    vec4 y = 4.0 * t * (1.0 - abs(t));
    return y * (0.775 + 0.225 * abs(y));
}

vec4 fastCos(vec4 angle)
{
    return fastSin(angle + 1.5707963);
}

// Waves much shorter than what one grid cell or one pixel covers would only shimmer: they fade out.
vec4 waveFade(float footprint)
{
    return 1.0 - smoothstep(waveLength * (1.0 / 6.0), waveLength * (1.0 / 2.5), vec4(footprint));
}

vec4 wavePhase(vec2 p)
{
    return waveNumberX * p.x + waveNumberZ * p.y - waveAdvance;
}

// Height above the level of waves scaled by gain (amplitude times fade).
float waveHeight(vec2 p, vec4 gain)
{
    return dot(gain, fastSin(wavePhase(p)));
}

// The waves' slope along x and along z, each wave scaled by gain.
vec2 waveSlope(vec2 p, vec4 gain)
{
    vec4 slope = gain * fastCos(wavePhase(p));
    return vec2(dot(slope, waveNumberX), dot(slope, waveNumberZ));
}
