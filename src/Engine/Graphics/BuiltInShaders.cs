/*
 * Holds GLSL 3.30 sources as constants, two vertex stages and three fragment stages, which pair up
 * by the names of their outputs and inputs. The flat vertex stage feeds either the sprite or the
 * silhouette fragment stage, while the lit pair also passes a normal. A varying renamed in one
 * stage must be renamed in its partner, and uniforms and vertex attributes must keep the names the
 * calling code binds.
 */
namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// The GLSL of the shaders every renderer has: "sprite" (texture times vertex colour times <c>_Color</c>),
/// "silhouette" (the texture's shape in <c>_Color</c> alone) and "lit" (meshes under one sun). Colours arrive
/// straight and textures premultiplied; every shader writes premultiplied colour.
/// </summary>
internal static class BuiltInShaders
{
    /// <summary>
    /// Passes texture coordinates and colour on untouched, still straight, so the fragment stage
    /// does the premultiplying.
    /// </summary>
    public const string FlatVertex = """
        #version 330 core
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 u_mvp;
        out vec2 v_uv;
        out vec4 v_color;
        void main()
        {
            v_uv = vertexTexCoord;
            v_color = vertexColor;
            gl_Position = u_mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Only the tint is multiplied by its alpha, because the texel already carries its own. A white
    /// texel under a red tint of alpha 0.5 gives (0.5, 0, 0, 0.5).
    /// </summary>
    public const string SpriteFragment = """
        #version 330 core
        in vec2 v_uv;
        in vec4 v_color;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        out vec4 fragColor;
        void main()
        {
            vec4 tint = v_color * _Color;
            fragColor = texture(_MainTex, v_uv) * vec4(tint.rgb * tint.a, tint.a);
        }
        """;

    /// <summary>
    /// Takes just the alpha of the texel and of the vertex colour, so a vertex can fade the shape
    /// but not recolour it.
    /// </summary>
    public const string SilhouetteFragment = """
        #version 330 core
        in vec2 v_uv;
        in vec4 v_color;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        out vec4 fragColor;
        void main()
        {
            float alpha = texture(_MainTex, v_uv).a * v_color.a * _Color.a;
            fragColor = vec4(_Color.rgb * alpha, alpha);
        }
        """;

    /// <summary>
    /// The normal is transformed with w = 0, so a translation in the matrix cannot shift it. Its
    /// length may change here and in interpolation, which is why the fragment stage normalizes it.
    /// </summary>
    public const string LitVertex = """
        #version 330 core
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 u_mvp;
        uniform mat4 u_normalMatrix;
        out vec2 v_uv;
        out vec4 v_color;
        out vec3 v_normal;
        void main()
        {
            v_uv = vertexTexCoord;
            v_color = vertexColor;
            v_normal = (u_normalMatrix * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = u_mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The sun direction is the way the light travels, hence its negation. The wrap maps a facing
    /// of 1 to 1, 0 to 0.2, and -0.25 or less to 0, where only the ambient colour is left. Light
    /// scales the colour but not the alpha. With UNTEXTURED defined the texture is not sampled;
    /// GLSL wants the version line first, so that define has to go after it.
    /// </summary>
    public const string LitFragment = """
        #version 330 core
        in vec2 v_uv;
        in vec4 v_color;
        in vec3 v_normal;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 u_tint;
        uniform vec3 u_sunDirection;
        uniform vec3 u_sunColor;
        uniform vec3 u_ambient;
        out vec4 fragColor;
        void main()
        {
            vec3 normal = normalize(v_normal);
            // Light wraps a little past the terminator, which keeps the shade soft like painted toys.
            float facing = dot(normal, -u_sunDirection);
            float diffuse = clamp((facing + 0.25) / 1.25, 0.0, 1.0);
            vec4 tint = v_color * _Color * u_tint;
        #ifdef UNTEXTURED
            vec4 base = vec4(tint.rgb * tint.a, tint.a);
        #else
            vec4 base = texture(_MainTex, v_uv) * vec4(tint.rgb * tint.a, tint.a);
        #endif
            // Between the shade colour and full sunlight, so a lit face shows its own colour and never burns out.
            fragColor = vec4(base.rgb * mix(u_ambient, u_sunColor, diffuse), base.a);
        }
        """;
}
