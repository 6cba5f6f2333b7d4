#version 330

in vec3 fragPosition;
in vec3 fragNormal;
in vec4 fragColor;

uniform vec4 colDiffuse;

// Shared by every surface of a frame.
uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunColor;       // colour times intensity
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform vec3 fogColor;
uniform vec2 fogRange;       // start and end distance

// Per surface: 0 lit, 1 unlit, 2 emissive, 3 water.
uniform int shading;
uniform vec3 emissionColor;

out vec4 finalColor;

void main()
{
    vec4 base = fragColor * colDiffuse;
    vec3 normal = normalize(fragNormal);
    vec3 toSun = -normalize(sunDirection);
    vec3 toEye = normalize(viewPosition - fragPosition);

    vec3 colour;
    if (shading == 1)
        colour = base.rgb;
    else if (shading == 2)
        colour = emissionColor;
    else
    {
        // Wrapped diffuse keeps the shaded sides readable instead of flat black.
        float diffuse = max(dot(normal, toSun) * 0.85 + 0.15, 0.0);
        colour = base.rgb * (ambientColor + sunColor * diffuse) + emissionColor;
        if (shading == 3)
        {
            float glint = pow(max(dot(normal, normalize(toSun + toEye)), 0.0), 80.0);
            float fresnel = pow(1.0 - max(dot(normal, toEye), 0.0), 3.0);
            colour = mix(colour, fogColor, fresnel * 0.5) + sunColor * glint * 0.6;
        }
    }

    float distance = length(viewPosition - fragPosition);
    float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
    finalColor = vec4(mix(colour, fogColor, fog), base.a);
}
