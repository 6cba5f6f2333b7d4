#version 330

in vec3 vertexPosition;

uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;
uniform vec3 viewPosition;
uniform float gridSpacing;   // the grid's cell size as a share of the distance from the eye
uniform float gridKnee;      // past this distance the cells lengthen faster than the distance
uniform float detailReach;   // ripples and foam are gone by this distance
uniform float pixelAngle;    // the angle one pixel spans, in radians
uniform float waterRange;    // the most the waves lift the surface

out vec3 fragPosition;
// All of these change slowly over the sea, so each is worked out at the vertices and only
// blended per pixel, which is where a software renderer spends its time.
out vec3 fragHaze;           // the horizon behind this point, which the fog fades toward
out vec4 waveGain;           // each wave's amplitude, faded where a pixel spans too much of it
out float height;            // 0 in the deepest trough, 1 on the highest crest
#ifndef DISTANT_SEA
out vec4 detail;             // the ripples' strengths, then how much the crest here may foam
#endif

#include "waves.glsl"
#include "sky.glsl"
#ifndef DISTANT_SEA
#include "noise.glsl"
#endif

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    vec2 p = vec2(world.x, -world.z);
    float across = distance(world.xz, viewPosition.xz);
    float cell = max(across * gridSpacing * max(1.0, across / gridKnee), 0.02);
    float lift = waveHeight(p, waveAmplitude * waveFade(cell));
    world.y += lift;
    fragPosition = world.xyz;
    fragHaze = skyHaze(viewPosition, world.xyz);
    height = clamp(lift / max(waterRange, 1e-3) * 0.5 + 0.5, 0.0, 1.0);

    // A pixel's footprint on the water: its width, stretched along the view the flatter the eye looks.
    float reach = distance(world.xyz, viewPosition);
    float rise = max(abs(viewPosition.y - world.y), 0.05);
    float footprint = pixelAngle * reach * sqrt(1.0 + (reach * reach) / (rise * rise));
    waveGain = waveAmplitude * waveFade(footprint);

#ifndef DISTANT_SEA
    // Ripples fade out as the waves do; foam only on the highest crests, near enough to see,
    // and whole stretches of sea go without it so the crests' rhythm does not show. Both are
    // gone by the distant sea, which leaves them out.
    const vec3 rippleNumber = vec3(5.3, 8.1, 12.4);
    float near = 1.0 - smoothstep(detailReach * 0.6, detailReach, across);
    vec3 ripples = 0.07 * near * (1.0 - smoothstep(0.6 / rippleNumber, 2.5 / rippleNumber, vec3(footprint)));
    float stretch = smoothstep(0.3, 0.7, valueNoise(p * 0.05 + vec2(7.3, waveTime * 0.01)));
    float crest = smoothstep(0.7, 0.9, height) * (1.0 - smoothstep(0.4, 2.0, footprint)) * near;
    detail = vec4(ripples, crest * stretch);
#endif
    gl_Position = matProjection * matView * world;
}
