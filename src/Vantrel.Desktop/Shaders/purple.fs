#version 330
// Violet night: deep indigo shadows, lilac midtones and pale lavender lights, with the contrast pulled
// a little tighter than the pink filter, so the scene looks like it happens after dark under a purple
// moon. params[0] amount (0 off .. 1).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 resolution;
uniform float params[8];
out vec4 finalColor;

vec3 ramp(float l)
{
    vec3 shadow = vec3(0.06, 0.03, 0.16);
    vec3 middle = vec3(0.45, 0.29, 0.72);
    vec3 light = vec3(0.92, 0.85, 1.00);
    return l < 0.55 ? mix(shadow, middle, l / 0.55) : mix(middle, light, (l - 0.55) / 0.45);
}

void main()
{
    vec4 c = texture(texture0, fragTexCoord);
    float amount = clamp(params[0], 0.0, 1.0);
    float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    l = smoothstep(0.0, 1.0, l);             // a touch more contrast
    vec3 toned = ramp(l);
    // Keep a trace of the warm colours (lamps, skin) so they glow against the violet.
    vec3 warm = c.rgb * vec3(1.0, 0.85, 1.05);
    toned = mix(toned, warm, 0.22);
    // Slightly darker corners, as under a night sky.
    vec2 d = fragTexCoord - 0.5;
    d.x *= resolution.x / max(resolution.y, 1.0);
    toned *= 1.0 - 0.18 * smoothstep(0.35, 1.0, length(d));
    finalColor = vec4(mix(c.rgb, toned, amount), c.a);
}
