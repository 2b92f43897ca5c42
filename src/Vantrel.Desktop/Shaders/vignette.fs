#version 330
// Darkens towards the corners: params[0] strength (0..1), params[1] the distance from the centre where the
// darkening starts (0 centre .. 1 corner).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 resolution;
uniform float params[8];
out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, fragTexCoord);
    vec2 aspect = vec2(resolution.x / max(resolution.y, 1.0), 1.0);
    float edge = length((fragTexCoord - 0.5) * aspect) / length(aspect * 0.5);
    float k = smoothstep(clamp(params[1], 0.0, 0.99), 1.0, edge) * clamp(params[0], 0.0, 1.0);
    finalColor = vec4(c.rgb * (1.0 - k), c.a);
}
