#version 330
// Glow around bright things (lanterns, windows, the moon): the parts of the picture above a brightness
// threshold are gathered from two rings of samples around each pixel, weighted towards the middle, and
// added back; saturated lights count more than pale surfaces. params[0] threshold (0 .. 1), params[1] intensity, params[2] radius in pixels at 1080 lines.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 resolution;
uniform float params[8];
out vec4 finalColor;

vec3 bright(vec3 c, float threshold)
{
    float l = max(c.r, max(c.g, c.b));
    // Coloured lights glow more than pale paper of the same brightness, so lamps and windows shine
    // while the cream of the dialogue box and the text on it stay crisp.
    float saturation = (l - min(c.r, min(c.g, c.b))) / max(l, 1e-4);
    float lamp = mix(0.35, 1.0, smoothstep(0.15, 0.55, saturation));
    // A soft knee, so the glow grows in rather than switching on at the threshold.
    float knee = 0.15;
    float soft = clamp(l - threshold + knee, 0.0, 2.0 * knee);
    soft = soft * soft / (4.0 * knee + 1e-4);
    float contribution = max(soft, l - threshold) / max(l, 1e-4);
    return c * contribution * lamp;
}

void main()
{
    vec4 c = texture(texture0, fragTexCoord);
    vec2 res = max(resolution, vec2(1.0));
    float threshold = clamp(params[0], 0.0, 0.99);
    float intensity = max(params[1], 0.0);
    vec2 radius = vec2(max(params[2], 1.0) * res.y / 1080.0) / res;

    vec3 sum = bright(c.rgb, threshold) * 0.16;
    float total = 0.16;
    // Golden-angle spiral: even coverage with few samples, no visible pattern.
    for (int i = 1; i <= 28; i++)
    {
        float f = float(i) / 28.0;
        float r = sqrt(f) * 2.2;
        float a = float(i) * 2.39996;
        vec2 o = vec2(cos(a), sin(a)) * r * radius;
        float w = exp(-r * r * 0.55);
        sum += bright(texture(texture0, fragTexCoord + o).rgb, threshold) * w;
        total += w;
    }
    vec3 glow = sum / total * intensity * 2.0;
    // Screen the glow on, so highlights brighten without burning out to flat white.
    vec3 outc = 1.0 - (1.0 - c.rgb) * (1.0 - clamp(glow, 0.0, 1.0));
    finalColor = vec4(outc, c.a);
}
