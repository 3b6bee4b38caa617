/*
 * Builds GLSL vertex and fragment source pairs as plain strings; nothing is compiled or cached
 * here. Lit, Unlit and Depth each join a constant body per stage to the text from Header, whose
 * defines decide which preprocessor branches survive. The choice of variant also decides which
 * uniforms and attributes exist, so the drawing code must supply the set that matches the flags it
 * asked for. There is no shared state, and calls may come in any order.
 */
namespace Quellix.Engine.Rendering;

/// <summary>
/// GLSL 3.30 sources. The shadowed and unshadowed lit shaders are compiled separately from one text
/// (a uniform switch left the shadow lookups' cost in place). Lighting is computed in world space.
/// Vertex attribute locations are raylib's defaults (0 position, 1 uv, 2 normal, 3 colour); instanced
/// variants read their model matrix from 6..9 and their colour from 10.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// A mat4 attribute takes one location per column, so instanceModel at 6 fills 6 to 9. The
    /// plain variant expects the model transform already inside mvp, while the instanced one needs
    /// viewProj without it.
    /// </summary>
    private const string DepthVertexBody = """
        layout(location = 0) in vec3 vertexPosition;
        #ifdef INSTANCED
        layout(location = 6) in mat4 instanceModel;
        uniform mat4 viewProj;
        #else
        uniform mat4 mvp;
        #endif
        void main()
        {
        #ifdef INSTANCED
            gl_Position = viewProj * (instanceModel * vec4(vertexPosition, 1.0));
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    /// <summary>
    /// Depth is written from gl_Position by the pipeline, so the constant colour carries no
    /// information; a depth-only target such as ShadowMap's has nowhere to store it.
    /// </summary>
    private const string DepthFragmentBody = """
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// The two colours multiply per channel, so a white vertex colour leaves the tint unchanged,
    /// and 0.5 under a tint of 0.8 gives 0.4.
    /// </summary>
    private const string UnlitVertexBody = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 3) in vec4 vertexColor;
        #ifdef INSTANCED
        layout(location = 6) in mat4 instanceModel;
        layout(location = 10) in vec4 instanceColor;
        uniform mat4 viewProj;
        #else
        uniform mat4 mvp;
        uniform vec4 objColor;
        #endif
        out vec4 fragColor;
        void main()
        {
        #ifdef INSTANCED
            fragColor = vertexColor * instanceColor;
            gl_Position = viewProj * (instanceModel * vec4(vertexPosition, 1.0));
        #else
            fragColor = vertexColor * objColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    private const string UnlitFragmentBody = """
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>
    /// For a scale of (2, 1, 1) the cofactor columns scale by (1, 2, 2), which is the
    /// inverse-transpose (0.5, 1, 1) times the determinant 2; normalize removes that factor. The
    /// dot product is the determinant, negative for a mirrored copy, and the sign flip then keeps
    /// normals from turning inside out. In the plain variant matModel, matNormal and mvp must
    /// describe the same transform. fragNormal must be set before the shadow position, which uses
    /// it at unit length, making shadowNormalOffset a world distance.
    /// </summary>
    private const string LitVertexBody = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        #ifdef INSTANCED
        layout(location = 6) in mat4 instanceModel;
        layout(location = 10) in vec4 instanceColor;
        uniform mat4 viewProj;
        #else
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 objColor;
        #endif
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        #ifdef SHADOWS
        uniform mat4 lightVP;
        uniform float shadowNormalOffset;
        out vec4 fragShadowPos;
        #endif
        void main()
        {
        #ifdef INSTANCED
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceModel);
            // The cofactor matrix: the inverse-transpose up to scale, and still finite for a flattened copy.
            mat3 normalMatrix = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            if (dot(m[0], normalMatrix[0]) < 0.0) normalMatrix = -normalMatrix;
            fragColor = vertexColor * instanceColor;
            gl_Position = viewProj * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            mat3 normalMatrix = mat3(matNormal);
            fragColor = vertexColor * objColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragPosition = world.xyz;
            fragNormal = normalize(normalMatrix * vertexNormal);
            fragTexCoord = vertexTexCoord;
        #ifdef SHADOWS
            // Looking the shadow up a little off the surface keeps slopes free of acne.
            fragShadowPos = lightVP * vec4(world.xyz + fragNormal * shadowNormalOffset, 1.0);
        #endif
        }
        """;

    /// <summary>
    /// lightDir must be unit length and point towards the light, opposite to the direction
    /// ShadowMap.Fit takes. Points outside the light's box count as lit. Otherwise nine depth
    /// comparisons are averaged: with 6 of 9 lit and shadowStrength 0.6, the result is 1 - 0.6 * (1
    /// - 6/9) = 0.8. shadowBias is in 0 to 1 depth units and shadowTexel in texture coordinates.
    /// Faces turned from the light skip the lookups, since their diffuse and highlight terms are
    /// zero anyway. Shadow never dims ambient light or the sky reflection.
    /// </summary>
    private const string LitFragmentBody = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        // x: highlight strength, y: shininess, z: sky reflection, w: wood grain
        uniform vec4 look;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        out vec4 finalColor;
        #ifdef SHADOWS
        in vec4 fragShadowPos;
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        uniform float shadowBias;
        uniform float shadowStrength;

        float shadowLight()
        {
            vec3 p = fragShadowPos.xyz / fragShadowPos.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += (p.z - shadowBias > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r) ? 0.0 : 1.0;
            return 1.0 - shadowStrength * (1.0 - lit / 9.0);
        }
        #endif

        void main()
        {
            vec4 base = fragColor;
            float grain = look.w * (0.5 + 0.5 * sin(fragTexCoord.y * 55.0 + sin(fragTexCoord.x * 7.0) * 2.0));
            base.rgb *= 1.0 - grain;
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, lightDir), 0.0);
        #ifdef SHADOWS
            float direct = diffuse > 0.0 ? shadowLight() : 1.0;
        #else
            float direct = 1.0;
        #endif
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 v = normalize(viewPos - fragPosition);
            vec3 h = normalize(lightDir + v);
            float spec = diffuse > 0.0 ? pow(max(dot(n, h), 0.0), look.y) * look.x : 0.0;
            // A fake surrounding for polished looks: sky above a bright horizon, darker ground below it.
            vec3 r = reflect(-v, n);
            vec3 env = r.y >= 0.0 ? mix(skyHorizon, skyTop, sqrt(r.y)) : mix(skyHorizon * 0.85, groundAmbient * 0.55, min(sqrt(-r.y) * 1.6, 1.0));
            vec3 colour = base.rgb * (ambient + lightColor * diffuse * direct);
            colour = mix(colour, env * base.rgb * 1.25, look.z) + lightColor * spec * direct;
            finalColor = vec4(colour, base.a);
        }
        """;

    /// <summary>
    /// Both stages need the same flags: with SHADOWS only in the fragment stage, fragShadowPos
    /// would be read without a vertex output to feed it and the program would not link.
    /// </summary>
    public static (string Vertex, string Fragment) Lit(bool shadows, bool instanced) =>
        (Header(shadows, instanced) + LitVertexBody, Header(shadows, instanced) + LitFragmentBody);

    /// <summary>
    /// Shadows are fixed to false because neither unlit body has a SHADOWS branch.
    /// </summary>
    public static (string Vertex, string Fragment) Unlit(bool instanced) =>
        (Header(false, instanced) + UnlitVertexBody, Header(false, instanced) + UnlitFragmentBody);

    /// <summary>
    /// Only the vertex body reacts to INSTANCED; the fragment text is the same apart from the
    /// header.
    /// </summary>
    public static (string Vertex, string Fragment) Depth(bool instanced) =>
        (Header(false, instanced) + DepthVertexBody, Header(false, instanced) + DepthFragmentBody);

    /// <summary>
    /// The version directive has to precede all other code, and each directive needs its own line,
    /// hence the trailing newlines. With both flags set the result is the version line, then
    /// SHADOWS, then INSTANCED.
    /// </summary>
    private static string Header(bool shadows, bool instanced) =>
        "#version 330\n" + (shadows ? "#define SHADOWS\n" : "") + (instanced ? "#define INSTANCED\n" : "");
}
