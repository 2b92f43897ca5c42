#version 330
// Film grain that moves: each grain lives for one frame of a 24-frame second, is strongest in the
// midtones (deep blacks and bright whites stay clean, as on film) and carries a faint colour of its own.
// params[0] amount (0 off .. about 0.3), params[1] grain size in pixels (at 1080 lines).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 resolution;
uniform float time;
uniform float params[8];
out vec4 finalColor;

float hash(vec3 p)
{
    p = fract(p * vec3(0.1031, 0.1030, 0.0973));
    p += dot(p, p.yxz + 33.33);
    return fract((p.x + p.y) * p.z);
}

void main()
{
    vec4 c = texture(texture0, fragTexCoord);
    float amount = max(params[0], 0.0);
    float size = max(params[1], 1.0) * max(resolution.y, 1.0) / 1080.0;
    vec2 cell = floor(fragTexCoord * resolution / size);
    float frame = floor(time * 24.0);
    // Two draws averaged: a softer, roughly bell-shaped grain than a flat random value.
    float g = (hash(vec3(cell, frame)) + hash(vec3(cell + 17.0, frame + 5.0))) - 1.0;
    vec3 tint = vec3(hash(vec3(cell, frame + 11.0)), hash(vec3(cell, frame + 23.0)), hash(vec3(cell, frame + 37.0))) - 0.5;
    float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    float midtones = 1.0 - 0.75 * pow(abs(l - 0.45) * 1.8, 2.0);
    vec3 grain = (vec3(g) + tint * 0.35) * amount * clamp(midtones, 0.15, 1.0);
    finalColor = vec4(clamp(c.rgb + grain, 0.0, 1.0), c.a);
}
