namespace Quellix.Engine.Rendering;

/// <summary>
/// GLSL 3.30 sources. The shadowed and unshadowed lit shaders are compiled separately from one text
/// (a uniform switch left the shadow lookups' cost in place). Lighting is computed in world space.
/// Vertex attribute locations are raylib's defaults (0 position, 1 uv, 2 normal, 3 colour).
/// </summary>
internal static class ShaderSources
{
    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public const string UnlitVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 objColor;
        out vec4 finalColor;
        void main() { finalColor = objColor * fragColor; }
        """;

    private const string LitVertexBody = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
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
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
        #ifdef SHADOWS
            // Looking the shadow up a little off the surface keeps slopes free of acne.
            fragShadowPos = lightVP * vec4(world.xyz + fragNormal * shadowNormalOffset, 1.0);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string LitFragmentBody = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 objColor;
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
            vec4 base = objColor * fragColor;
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

    public static string LitVertex(bool shadows) => Header(shadows) + LitVertexBody;
    public static string LitFragment(bool shadows) => Header(shadows) + LitFragmentBody;

    private static string Header(bool shadows) => "#version 330\n" + (shadows ? "#define SHADOWS\n" : "");
}
