// The sea's summed sine waves, from the very numbers the engine's water surface holds, so the
// drawn water and the engine's height agree. Points are (x, z) on the engine's axes.
uniform vec4 waveShape[4];       // direction x, direction z, wave number, angular speed
uniform vec4 waveAmplitude;      // one amplitude per wave; 0 for an unused slot
uniform vec4 waveLength;         // one wavelength per wave
uniform float waveTime;

// Waves much shorter than what one grid cell or one pixel covers would only shimmer: they fade out.
vec4 waveFade(float footprint)
{
    return 1.0 - smoothstep(waveLength * (1.0 / 6.0), waveLength * (1.0 / 2.5), vec4(footprint));
}

// Height above the level, then its slope along x and along z.
vec3 waveSum(vec2 p, vec4 fade)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 4; i++)
    {
        vec4 w = waveShape[i];
        float amplitude = waveAmplitude[i] * fade[i];
        float phase = w.z * dot(w.xy, p) - w.w * waveTime;
        sum.x += amplitude * sin(phase);
        sum.yz += (amplitude * w.z * cos(phase)) * w.xy;
    }
    return sum;
}
