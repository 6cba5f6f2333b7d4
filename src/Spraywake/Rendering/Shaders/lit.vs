#version 330

in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

#ifdef INSTANCED
// Every copy of the mesh in one draw: each brings its own placing, and the view is shared.
in mat4 instanceModel;
in mat4 instanceNormal;
uniform mat4 viewProjection;
#else
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
#endif

out vec3 fragPosition;
out vec3 fragNormal;
out vec4 fragColor;

void main()
{
#ifdef INSTANCED
    vec4 world = instanceModel * vec4(vertexPosition, 1.0);
    fragPosition = vec3(world);
    fragNormal = normalize(vec3(instanceNormal * vec4(vertexNormal, 0.0)));
    gl_Position = viewProjection * world;
#else
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#endif
    fragColor = vertexColor;
}
