// The sea's summed sine waves, from the very numbers the engine's water surface holds, so the
// drawn water and the engine's height agree. Points are (x, z) on the engine's axes.
uniform vec4 waveShape[4];       // direction x, direction z, wave number, angular speed
uniform vec4 waveAmplitude;      // one amplitude per wave; 0 for an unused slot
uniform vec4 waveLength;         // one wavelength per wave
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

// Height above the level, then its slope along x and along z; the four waves side by side.
vec3 waveSum(vec2 p, vec4 fade)
{
    vec4 dx = vec4(waveShape[0].x, waveShape[1].x, waveShape[2].x, waveShape[3].x);
    vec4 dz = vec4(waveShape[0].y, waveShape[1].y, waveShape[2].y, waveShape[3].y);
    vec4 k = vec4(waveShape[0].z, waveShape[1].z, waveShape[2].z, waveShape[3].z);
    vec4 speed = vec4(waveShape[0].w, waveShape[1].w, waveShape[2].w, waveShape[3].w);
    vec4 phase = k * (dx * p.x + dz * p.y) - speed * waveTime;
    vec4 amplitude = waveAmplitude * fade;
    vec4 slope = amplitude * k * fastCos(phase);
    return vec3(dot(amplitude, fastSin(phase)), dot(slope, dx), dot(slope, dz));
}
