/*
 * Holds the GLSL 3.30 source of one vertex and fragment shader pair. The vertex stage passes
 * texture coordinates, a normal and a transformed position through the frag* variables, so their
 * names and types must match in both strings.
 */
namespace Engine.Desktop.ThreeD;

/// <summary>One soft directional light, texture tiling and distance fog: enough to make simple shapes read as solid.</summary>
internal static class Shaders3D
{
    /// <summary>
    /// The normal is extended with w = 0, so a translation in matNormal cannot shift it; the
    /// position uses w = 1 so that translation does apply.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Interpolation shortens normals, hence the second normalize. Light runs from 0.55 facing away
    /// to 1.0 facing the light. With fogRange (10, 30), distance 20 gives half fog; a range with y
    /// &lt;= x gives none and avoids dividing by zero.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 tiling;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord * tiling);
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, normalize(vec3(0.35, 1.0, -0.55))), 0.0);
            float rim = pow(1.0 - max(dot(n, normalize(viewPos - fragPosition)), 0.0), 3.0) * 0.15;
            vec3 col = tex.rgb * colDiffuse.rgb * (0.55 + 0.45 * diffuse) + rim;
            float d = length(viewPos - fragPosition);
            float f = fogRange.y > fogRange.x ? clamp((d - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(col, fogColor.rgb, f), tex.a * colDiffuse.a);
        }
        """;
}
