#version 330
// A cheap lens: red and blue are pulled apart towards the edges of the frame, none in the middle.
// params[0] the offset at the corners as a fraction of the frame width.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 resolution;
uniform float params[8];
out vec4 finalColor;

void main()
{
    vec2 d = fragTexCoord - 0.5;
    float aspect = resolution.x / max(resolution.y, 1.0);
    float r2 = dot(d * vec2(aspect, 1.0), d * vec2(aspect, 1.0)) / (0.25 * (aspect * aspect + 1.0));
    vec2 offset = d * params[0] * 2.0 * r2;
    vec4 c = texture(texture0, fragTexCoord);
    float red = texture(texture0, fragTexCoord + offset).r;
    float blue = texture(texture0, fragTexCoord - offset).b;
    finalColor = vec4(red, c.g, blue, c.a);
}
