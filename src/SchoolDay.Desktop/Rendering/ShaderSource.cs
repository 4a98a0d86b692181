namespace SchoolDay.Desktop.Rendering;

/// <summary>GLSL of the lit surface and the sky. Positions reach the shaders in world conventions (+Z forward).</summary>
public static class ShaderSource
{
    const string VertexBody = """
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 lightVP; uniform vec3 viewPos; uniform float fogDensity;
        out vec3 fragPosition; out vec2 fragTexCoord; out vec3 fragNormal; out vec3 fragShadow; out float fragFog;
        void main() {
            vec4 world = MODEL * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = NORMAL * vertexNormal;
            // the light's projection is orthographic, so its map coordinates interpolate exactly
            fragShadow = (lightVP * world).xyz * 0.5 + 0.5;
            float d = length(viewPos - world.xyz) * fogDensity;
            fragFog = clamp(exp(-d * d), 0.0, 1.0);
            gl_Position = mvp * FULL * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Per-draw model matrix: raylib's matModel (its mvp already holds it, and matNormal is its
    /// inverse transpose) or the instance attribute, whose normal matrix is worked out per vertex.
    /// </summary>
    public static readonly string LitVertex = "#version 330\nuniform mat4 matModel; uniform mat4 matNormal;\n#define MODEL matModel\n#define FULL mat4(1.0)\n#define NORMAL mat3(matNormal)\n" + VertexBody;

    public static readonly string LitInstancedVertex = "#version 330\nin mat4 instanceTransform;\n#define MODEL instanceTransform\n#define FULL instanceTransform\n#define NORMAL transpose(inverse(mat3(instanceTransform)))\n" + VertexBody;

    /// <summary>
    /// Lambert sun with soft shadows, a sky-to-ground ambient, optional gloss and glow, fog from the
    /// vertices. Software GL runs both sides of every branch, so the texture, gloss and shadow work
    /// is compiled in only for the materials that use it.
    /// </summary>
    public static string LitFragment(bool textured, bool glossy, bool shadowed) =>
        "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (glossy ? "#define GLOSSY\n" : "") + (shadowed ? "#define SHADOWED\n" : "") + LitFragmentBody;

    const string LitFragmentBody = """
        in vec3 fragPosition; in vec2 fragTexCoord; in vec3 fragNormal; in vec3 fragShadow; in float fragFog;
        uniform sampler2D texture0; uniform sampler2DShadow shadowMap; uniform vec4 colDiffuse;
        uniform vec3 toLight; uniform vec3 lightColor; uniform vec3 skyAmbient; uniform vec3 groundAmbient;
        uniform vec3 viewPos; uniform vec3 fogColor;
        uniform float gloss; uniform float emission; uniform float shadowBias;
        out vec4 finalColor;

        #ifdef SHADOWED
        // the map compares in the sampler and blends the four nearest results: soft edges in one fetch
        float shadow(float ndl) {
            vec3 p = fragShadow;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            return texture(shadowMap, vec3(p.xy, p.z - shadowBias * max(1.0, 2.7 * (1.0 - ndl))));
        }
        #endif

        void main() {
            vec4 base = colDiffuse;
        #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord);
        #endif
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float ndl = max(dot(n, toLight), 0.0);
        #ifdef SHADOWED
            float sh = ndl > 0.0 ? shadow(ndl) : 1.0;
        #else
            float sh = 1.0;
        #endif
            vec3 color = base.rgb * (mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5) + lightColor * (ndl * sh) + emission);
        #ifdef GLOSSY
            vec3 h = normalize(toLight + normalize(viewPos - fragPosition));
            color += lightColor * (pow(max(dot(n, h), 0.0), 8.0 + gloss * 56.0) * gloss * 0.6 * sh);
        #endif
            finalColor = vec4(mix(fogColor, color, fragFog), base.a);
        }
        """;

    /// <summary>Screen pixels straight to the far plane, whatever the matrices: the sky is behind everything.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec2 screenSize;
        void main() {
            gl_Position = vec4(vertexPosition.x / screenSize.x * 2.0 - 1.0, 1.0 - vertexPosition.y / screenSize.y * 2.0, 1.0, 1.0);
        }
        """;

    /// <summary>A gradient sky with a sun disc and glow; the ray of each pixel comes from the camera's basis.</summary>
    public const string SkyFragment = """
        #version 330
        uniform vec2 screenSize; uniform vec3 camForward; uniform vec3 camRight; uniform vec3 camUp; uniform vec2 tanHalf;
        uniform vec3 sunDir; uniform vec3 sunColor; uniform vec3 zenith; uniform vec3 horizon;
        uniform float exposure; uniform float thickness;
        out vec4 finalColor;
        void main() {
            vec2 ndc = gl_FragCoord.xy / screenSize * 2.0 - 1.0;
            vec3 ray = normalize(camForward + ndc.x * tanHalf.x * camRight + ndc.y * tanHalf.y * camUp);
            vec3 toSun = -normalize(sunDir);
            float up = clamp(ray.y, -1.0, 1.0);
            float h = pow(1.0 - max(up, 0.0), 2.0 + 2.0 / max(thickness, 0.05));
            vec3 sky = mix(zenith, horizon, h);
            float low = 1.0 - clamp(toSun.y * 2.5, 0.0, 1.0);
            vec3 warm = vec3(1.0, 0.62, 0.42) * thickness;
            sky = mix(sky, sky * 0.5 + warm * 0.5, low * h * 0.8);
            float s = max(dot(ray, toSun), 0.0);
            sky += sunColor * (pow(s, 900.0) * 3.0 + pow(s, 24.0) * 0.25 * thickness);
            vec3 ground = horizon * vec3(0.78, 0.76, 0.72);
            sky = mix(sky, ground, smoothstep(0.0, -0.08, up));
            finalColor = vec4(sky * exposure / 1.3, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
