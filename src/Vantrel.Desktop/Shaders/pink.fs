#version 330
// Rose-tinted: the picture is laid over a pink gradient by its brightness, shadows turning to a dusky
// rose, highlights to a warm blush, as if seen through a pink cellophane sweet wrapper. Colours keep a
// little of themselves, so faces and lanterns still read. params[0] amount (0 off .. 1).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform float params[8];
out vec4 finalColor;

vec3 ramp(float l)
{
    vec3 shadow = vec3(0.30, 0.10, 0.21);
    vec3 middle = vec3(0.88, 0.47, 0.62);
    vec3 light = vec3(1.00, 0.90, 0.90);
    return l < 0.5 ? mix(shadow, middle, l * 2.0) : mix(middle, light, l * 2.0 - 1.0);
}

vec3 softLight(vec3 base, vec3 blend)
{
    return mix(2.0 * base * blend + base * base * (1.0 - 2.0 * blend),
               sqrt(base) * (2.0 * blend - 1.0) + 2.0 * base * (1.0 - blend),
               step(0.5, blend));
}

void main()
{
    vec4 c = texture(texture0, fragTexCoord);
    float amount = clamp(params[0], 0.0, 1.0);
    float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    vec3 tinted = mix(ramp(smoothstep(0.02, 0.98, l)), softLight(c.rgb, vec3(0.95, 0.55, 0.70)), 0.35);
    // A faint milky lift, like the haze of tinted plastic.
    tinted = tinted * 0.94 + vec3(0.06, 0.03, 0.045);
    finalColor = vec4(mix(c.rgb, tinted, amount), c.a);
}
