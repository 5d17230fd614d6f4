namespace WardDays.Desktop.Rendering;

/// <summary>
/// The one lit shader: a soft directional light (wrapped so shadows never go flat) plus hemisphere ambient, a rim
/// light, an optional glossy highlight and fog; the active render pipeline settings give the rim, the gloss and the fog.
/// A software rasteriser spends most of a frame shading pixels, so the shader comes in variants that do only what a
/// surface needs: the low-poly toon surfaces are lit at their corners and the pixels only pass the colour on, while
/// surfaces that show a highlight or are seen from both sides are lit at every pixel; a surface without a texture
/// never samples one.
/// </summary>
internal static class ShaderSource
{
    /// <summary>The lighting of one point: what multiplies the surface's colour and the light added on top of it.</summary>
    private const string Lighting = """
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec2 fogRange;
        uniform float unlit;
        uniform float rimStrength;
        uniform vec2 specular;
        void light(vec3 n, vec3 position, out vec3 multiply, out vec3 add)
        {
            float wrapped = dot(n, -lightDirection) * 0.5 + 0.5;
            float diffuse = wrapped * wrapped;
            vec3 hemisphere = ambientColor * (0.85 + 0.15 * n.y);
            vec3 viewDir = normalize(viewPosition - position);
            float rim = pow(1.0 - max(dot(n, viewDir), 0.0), 3.0) * rimStrength;
            vec3 halfway = normalize(viewDir - lightDirection);
            float gloss = specular.x > 0.0 ? specular.x * pow(max(dot(n, halfway), 0.0), specular.y) : 0.0;
            // An unlit surface shows its own colour: nothing multiplies it and nothing is added.
            multiply = mix(hemisphere + lightColor * diffuse, vec3(1.0), unlit);
            add = (rim + gloss) * lightColor * (1.0 - unlit);
        }
        float fogAmount(vec3 position)
        {
            if (fogRange.x <= 0.0) return 0.0;
            float d = length(viewPosition - position);
            return clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        }
        """;

    private const string VertexInputs = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        """;

    /// <summary>The vertex stage of a variant: <paramref name="perPixel"/> lights in the fragment stage instead.</summary>
    public static string Vertex(bool perPixel, bool textured) => perPixel ? PixelLitVertex : Header(textured) + VertexLitVertex;

    public static string Fragment(bool perPixel, bool textured) => Header(textured) + (perPixel ? PixelLitFragment : VertexLitFragment);

    private static string Header(bool textured) => textured ? "#version 330\n#define TEXTURED\n" : "#version 330\n";

    private const string PixelLitVertex = "#version 330\n" + VertexInputs + """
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

    private const string PixelLitFragment = Lighting + """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
            vec3 n = normalize(fragNormal);
            // Our front faces wind clockwise, which OpenGL calls back faces: a face it calls front is one seen from behind.
            if (gl_FrontFacing) n = -n;
            vec3 multiply, add;
            light(n, fragPosition, multiply, add);
            vec3 color = mix(base.rgb * multiply + add, fogColor, fogAmount(fragPosition));
            finalColor = vec4(color, base.a);
        }
        """;

    // Lit at the corners; the pixels multiply their colour (and texel) by the light and add the glow. Fog is worked out
    // at every pixel: the distance to the eye is not linear across a triangle, and the map's lawn is one large quad.
    private const string VertexLitVertex = VertexInputs + Lighting + """
        uniform vec4 colDiffuse;
        out vec4 fragColor;
        out vec3 fragAdd;
        out vec3 fragToEye;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        out vec3 fragMultiply;
        #endif
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 multiply, add;
            light(n, position, multiply, add);
            vec4 base = colDiffuse * vertexColor;
            fragAdd = add;
            fragToEye = viewPosition - position;
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = base;
            fragMultiply = multiply;
        #else
            fragColor = vec4(base.rgb * multiply, base.a);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string VertexLitFragment = """
        in vec4 fragColor;
        in vec3 fragAdd;
        in vec3 fragToEye;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        in vec3 fragMultiply;
        uniform sampler2D texture0;
        #endif
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec3 color = base.rgb * fragMultiply + fragAdd;
        #else
            vec4 base = fragColor;
            vec3 color = base.rgb + fragAdd;
        #endif
            float fog = fogRange.x > 0.0 ? clamp((length(fragToEye) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;
}
