#version 330

in vec3 vertexPosition;

uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;
uniform vec3 viewPosition;
uniform float gridSpacing;   // the grid's cell size as a share of the distance from the eye

out vec3 fragPosition;
// Both change slowly over the sea, so each is worked out at the vertices and only blended per pixel.
out vec3 fragHaze;           // the horizon behind this point, which the fog fades toward
out float foamStretch;       // whole stretches of sea go without foam, so the crests' rhythm does not show

#include "waves.glsl"
#include "sky.glsl"
#include "noise.glsl"

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    float cell = max(distance(world.xz, viewPosition.xz) * gridSpacing, 0.02);
    world.y += waveSum(vec2(world.x, -world.z), waveFade(cell)).x;
    fragPosition = world.xyz;
    fragHaze = skyHaze(viewPosition, world.xyz);
    foamStretch = smoothstep(0.3, 0.7, valueNoise(vec2(world.x, -world.z) * 0.05 + vec2(7.3, waveTime * 0.01)));
    gl_Position = matProjection * matView * world;
}
