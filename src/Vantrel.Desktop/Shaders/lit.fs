#version 330
// One directional light over an ambient floor, then exponential-squared fog by distance from the eye.
// Colours are premultiplied by alpha, like everything else the renderer blends.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 viewPos;
uniform vec3 lightDir;
uniform vec3 ambient;
uniform vec3 fogColor;
uniform float fogDensity;
uniform float fogAmount;
uniform int shading;
out vec4 finalColor;

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
    vec3 color = albedo.rgb;
    if (shading == 1)
    {
        vec3 n = normalize(fragNormal);
        if (!gl_FrontFacing) n = -n;
        float diffuse = max(dot(n, -lightDir), 0.0);
        color *= clamp(ambient + diffuse * (vec3(1.0) - ambient), 0.0, 1.0);
    }
    float d = length(viewPos - fragPosition) * fogDensity;
    float visible = mix(1.0, clamp(exp(-d * d), 0.0, 1.0), fogAmount);
    finalColor = vec4(mix(fogColor * albedo.a, color, visible), albedo.a);
}
