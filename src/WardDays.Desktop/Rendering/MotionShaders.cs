/*
 * Holds the two GLSL stages that OutlinePass compiles into one program; it finds outlineColor and
 * outlineWidth by name, so a rename must be made there too.
 */
namespace WardDays.Desktop.Rendering;

/// <summary>The outline's small shader: the mesh pushed out along its smoothed normals, in one flat colour.</summary>
internal static class MotionShaders
{
    /// <summary>
    /// The push comes after matModel, so the width is in world units: 0.02 stays 0.02 on an object
    /// scaled by 2.
    /// </summary>
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float outlineWidth;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            world.xyz += normal * outlineWidth;
            gl_Position = matProjection * matView * world;
        }
        """;

    public const string OutlineFragment = """
        #version 330
        uniform vec4 outlineColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = outlineColor;
        }
        """;
}
