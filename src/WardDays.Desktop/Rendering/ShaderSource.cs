namespace WardDays.Desktop.Rendering;

/// <summary>
/// The one lit shader: a soft directional light (wrapped so shadows never go flat) plus hemisphere ambient, a rim
/// light, an optional glossy highlight and fog; the active render pipeline settings give the rim, the gloss and the fog.
/// </summary>
internal static class ShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        uniform float rimStrength;
        uniform vec2 specular;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            // Our front faces wind clockwise, which OpenGL calls back faces: a face it calls front is one seen from behind.
            if (gl_FrontFacing) n = -n;
            float wrapped = dot(n, -lightDirection) * 0.5 + 0.5;
            float diffuse = wrapped * wrapped;
            vec3 hemisphere = ambientColor * (0.85 + 0.15 * n.y);
            vec3 viewDir = normalize(viewPosition - fragPosition);
            float rim = pow(1.0 - max(dot(n, viewDir), 0.0), 3.0) * rimStrength;
            vec3 halfway = normalize(viewDir - lightDirection);
            float gloss = specular.x > 0.0 ? specular.x * pow(max(dot(n, halfway), 0.0), specular.y) : 0.0;
            vec3 lit = base.rgb * (hemisphere + lightColor * diffuse) + (rim + gloss) * lightColor;
            vec3 color = mix(lit, base.rgb, unlit);
            if (fogRange.x > 0.0)
            {
                float d = length(viewPosition - fragPosition);
                color = mix(color, fogColor, clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0));
            }
            finalColor = vec4(color, base.a);
        }
        """;
}
