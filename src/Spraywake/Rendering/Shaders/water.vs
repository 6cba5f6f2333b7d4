#version 330

in vec3 vertexPosition;

uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;
uniform vec3 viewPosition;
uniform float gridSpacing;   // the grid's cell size as a share of the distance from the eye

out vec3 fragPosition;

#include "waves.glsl"

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    float cell = max(distance(world.xz, viewPosition.xz) * gridSpacing, 0.02);
    world.y += waveSum(vec2(world.x, -world.z), waveFade(cell)).x;
    fragPosition = world.xyz;
    gl_Position = matProjection * matView * world;
}
