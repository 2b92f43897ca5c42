#version 330
// Desaturates the frame: params[0] is how far (0 keeps the colours, 1 is fully grey).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform float params[8];
out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, fragTexCoord);
    float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(mix(c.rgb, vec3(grey), clamp(params[0], 0.0, 1.0)), c.a);
}
