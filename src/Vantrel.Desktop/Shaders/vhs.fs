#version 330
// A worn video tape: the picture loses sharpness and its colour smears to the right of edges (the tape
// keeps colour at a fraction of the brightness detail), lines wobble and jitter as the tape stretches,
// noise bands roll slowly down the frame, and the bottom lines tear where the heads switch.
// params[0] strength (0 off .. 1), params[1] wobble in pixels, params[2] colour bleed in pixels,
// params[3] noise bands (0 none .. 1). Pixel sizes are for 1080 lines and scale with the target.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 resolution;
uniform float time;
uniform float params[8];
out vec4 finalColor;

float hash(vec2 p)
{
    p = fract(p * vec2(443.897, 441.423));
    p += dot(p, p.yx + 19.19);
    return fract((p.x + p.y) * p.x);
}

vec3 toYiq(vec3 c)
{
    return vec3(dot(c, vec3(0.299, 0.587, 0.114)),
                dot(c, vec3(0.596, -0.274, -0.322)),
                dot(c, vec3(0.211, -0.523, 0.312)));
}

vec3 fromYiq(vec3 y)
{
    return vec3(y.x + 0.956 * y.y + 0.621 * y.z,
                y.x - 0.272 * y.y - 0.647 * y.z,
                y.x - 1.106 * y.y + 1.703 * y.z);
}

void main()
{
    float strength = clamp(params[0], 0.0, 1.0);
    vec2 res = max(resolution, vec2(1.0));
    float px = res.y / 1080.0;              // target pixels per reference pixel
    vec2 uv = fragTexCoord;
    float down = 1.0 - uv.y;                // 0 at the top of the screen, 1 at the bottom
    float line = floor(down * 540.0);       // tape lines: two reference rows each
    float frame = floor(time * 29.97);

    // Tape stretch: a slow sway down the frame plus a little jitter from line to line.
    float wobble = params[1] * px / res.x;
    float dx = sin(down * 9.0 + time * 1.7) * 0.45 + sin(down * 31.0 - time * 4.1) * 0.25;
    dx += (hash(vec2(line, frame)) - 0.5) * 0.6;
    dx *= wobble;

    // A noise band rolling down now and then: the lines inside it slip sideways and catch white streaks.
    float bands = clamp(params[3], 0.0, 1.0) * smoothstep(0.35, 0.85, 0.5 + 0.5 * sin(time * 0.29 + 1.3));
    float bandCentre = fract(time * 0.045);
    float band = exp(-pow((down - bandCentre) / 0.014, 2.0)) * bands;
    dx += band * (hash(vec2(line * 0.37, frame)) - 0.3) * 4.0 * wobble;

    // Head switching: the last lines of the frame tear to the right.
    float tear = smoothstep(0.975, 1.0, down);
    dx += tear * (0.012 + 0.01 * hash(vec2(line, frame * 0.5)));

    vec2 suv = vec2(uv.x + dx, uv.y);

    // Brightness stays fairly sharp; colour is averaged over a wide run trailing to the left, so it bleeds
    // to the right of every edge.
    float step1 = px / res.x;
    float bleed = max(params[2], 0.0) * px / res.x;
    vec3 centre = toYiq(texture(texture0, suv).rgb);
    float luma = centre.x * 0.5
        + toYiq(texture(texture0, suv + vec2(-step1, 0.0)).rgb).x * 0.25
        + toYiq(texture(texture0, suv + vec2(step1, 0.0)).rgb).x * 0.25;
    vec2 chroma = vec2(0.0);
    float weight = 0.0;
    for (int i = 0; i < 8; i++)
    {
        float t = float(i) / 7.0;
        float w = 1.0 - t * 0.8;
        chroma += toYiq(texture(texture0, suv - vec2(bleed * (t * 1.6 - 0.25), 0.0)).rgb).yz * w;
        weight += w;
    }
    chroma /= weight;

    vec3 yiq = vec3(luma, chroma * 1.08);
    // Tape tone: blacks lifted a little, whites held back, colour slightly warmer.
    yiq.x = yiq.x * 0.9 + 0.045;
    yiq.y += 0.012;
    vec3 tape = fromYiq(yiq);

    // Static: fine speckle everywhere, bright streaks in the band and the torn lines.
    float speck = hash(vec2(floor(uv.x * res.x / (2.0 * px)), line + frame * 3.1));
    float thin = step(0.55, hash(vec2(line, frame * 0.7)));
    float streak = thin * step(1.0 - (band * 0.22 + tear * 0.35), hash(vec2(floor(uv.x * res.x / (18.0 * px)), line * 1.7 + frame)));
    tape += (speck - 0.5) * 0.045 + streak * 0.32 + band * 0.04;

    // Every other tape line a touch darker, as the fields interlace.
    tape *= 1.0 - 0.05 * mod(line, 2.0);

    vec4 original = texture(texture0, uv);
    finalColor = vec4(mix(original.rgb, clamp(tape, 0.0, 1.0), strength), original.a);
}
