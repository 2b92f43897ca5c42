#version 330
// The grade of the whole picture: exposure, white balance (warmth and tint), contrast about the middle
// grey, saturation, and a colour filter.
// params[0] exposure in stops, params[1] contrast (1 unchanged), params[2] saturation (1 unchanged),
// params[3] warmth (-1 blue .. 1 amber), params[4] tint (-1 green .. 1 magenta); effectColor the filter.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform float params[8];
uniform vec4 effectColor;
out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, fragTexCoord);
    vec3 x = c.rgb * exp2(params[0]);
    float warmth = clamp(params[3], -1.0, 1.0);
    float tint = clamp(params[4], -1.0, 1.0);
    x *= vec3(1.0 + 0.10 * warmth + 0.03 * tint, 1.0 - 0.06 * tint, 1.0 - 0.12 * warmth + 0.03 * tint);

    // Contrast in a perceptual space (about gamma 2.2), so shadows are not crushed.
    vec3 p = pow(max(x, vec3(0.0)), vec3(1.0 / 2.2));
    p = (p - 0.5) * max(params[1], 0.0) + 0.5;
    x = pow(clamp(p, 0.0, 1.0), vec3(2.2));

    float l = dot(x, vec3(0.2126, 0.7152, 0.0722));
    x = mix(vec3(l), x, max(params[2], 0.0));
    x *= effectColor.rgb;
    finalColor = vec4(clamp(x, 0.0, 1.0), c.a);
}
