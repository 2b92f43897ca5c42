#version 330
// An old tube set: dark gaps between the lines, which bright parts of the picture bleed across, a faint
// red-green-blue stripe mask, and a soft brighter bar that rolls slowly down as the tube refreshes.
// params[0] darkness of the gaps (0 .. 1), params[1] line spacing in pixels (at 1080 lines).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 resolution;
uniform float time;
uniform float params[8];
out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, fragTexCoord);
    vec2 res = max(resolution, vec2(1.0));
    float px = res.y / 1080.0;
    // Whole target pixels per line, so the lines never beat against the pixel grid.
    float spacing = max(floor(max(params[1], 2.0) * px + 0.5), 2.0);
    float darkness = clamp(params[0], 0.0, 1.0);
    float down = floor((1.0 - fragTexCoord.y) * res.y) + 0.5;

    float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    // 1 in the middle of a line, 0 in the gap; bright lines grow fatter and close the gap.
    float phase = fract(down / spacing);
    float beam = pow(sin(phase * 3.14159265), 1.5 - l);
    float lines = mix(1.0 - darkness, 1.0, beam);

    // Stripe mask across the screen, three target pixels wide.
    float column = mod(floor(fragTexCoord.x * res.x), 3.0);
    vec3 mask = mix(vec3(1.0), vec3(column == 0.0 ? 1.0 : 0.86, column == 1.0 ? 1.0 : 0.86, column == 2.0 ? 1.0 : 0.86), 0.5 * darkness);

    // The refresh bar.
    float bar = fract(time * 0.11) * 1.3 - 0.15;
    float glow = exp(-pow(((1.0 - fragTexCoord.y) - bar) / 0.06, 2.0)) * 0.05;

    // Lift the picture a little so the lines do not dim the whole screen.
    vec3 outc = c.rgb * lines * mask * (1.0 + 0.35 * darkness) + glow;
    finalColor = vec4(clamp(outc, 0.0, 1.0), c.a);
}
