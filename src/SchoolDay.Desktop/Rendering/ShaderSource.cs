namespace SchoolDay.Desktop.Rendering;

/// <summary>GLSL of the lit surface and the sky. Positions reach the shaders in world conventions (+Z forward).</summary>
public static class ShaderSource
{
    const string VertexBody = """
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 lightVP; uniform mat4 moveVP; uniform vec2 normalOffset;
        uniform vec3 viewPos; uniform float fogDensity;
        out vec3 fragPosition; out vec2 fragTexCoord; out vec3 fragNormal; out vec3 fragShadow; out vec3 fragMove; out float fragFog;
        #ifdef PACKED
        flat out vec4 fragSurface;
        #endif
        // An instance's matrix is a rotation times a scale (pieces scale only themselves), so its
        // inverse transpose is the matrix with each column divided by its squared length: cheaper
        // than an inverse for every vertex, on the one thread that shades vertices.
        mat3 NormalOf(mat4 m) {
            mat3 r = mat3(m);
            return mat3(r[0] / dot(r[0], r[0]), r[1] / dot(r[1], r[1]), r[2] / dot(r[2], r[2]));
        }
        void main() {
            SETUP
            vec4 world = MODEL * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = NORMAL * vertexNormal;
            // the maps are looked up a texel or two off the surface, along its normal: no acne on
            // surfaces the sun grazes, and no gap between a foot and its shadow as a large bias leaves
            vec3 off = normalize(fragNormal);
            // the light's projection is orthographic, so its map coordinates interpolate exactly
            fragShadow = (lightVP * vec4(world.xyz + off * normalOffset.x, 1.0)).xyz * 0.5 + 0.5;
            fragMove = (moveVP * vec4(world.xyz + off * normalOffset.y, 1.0)).xyz * 0.5 + 0.5;
            float d = length(viewPos - world.xyz) * fogDensity;
            fragFog = clamp(exp(-d * d), 0.0, 1.0);
            gl_Position = mvp * FULL * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Per-draw model matrix: raylib's matModel (its mvp already holds it, and matNormal is its
    /// inverse transpose) or the instance attribute, whose normal matrix is worked out per vertex.
    /// </summary>
    public static readonly string LitVertex = "#version 330\nuniform mat4 matModel; uniform mat4 matNormal;\n#define SETUP\n#define MODEL matModel\n#define FULL mat4(1.0)\n#define NORMAL mat3(matNormal)\n" + VertexBody;

    public static readonly string LitInstancedVertex = "#version 330\nlayout(location = 8) in mat4 instanceTransform;\n#define SETUP\n#define MODEL instanceTransform\n#define FULL instanceTransform\n#define NORMAL NormalOf(instanceTransform)\n" + VertexBody;

    /// <summary>
    /// Instances that carry their own surface: an affine matrix's bottom row is always 0, 0, 0, 1, so it
    /// holds the colour and, in w, the gloss in hundredths plus the glow below one. Renderers of any
    /// colour then share one instanced draw per mesh.
    /// </summary>
    public static readonly string LitPackedVertex = "#version 330\nlayout(location = 8) in mat4 instanceTransform;\n#define PACKED\n" +
        "#define SETUP mat4 model = instanceTransform; fragSurface = vec4(model[0][3], model[1][3], model[2][3], model[3][3]); model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;\n" +
        "#define MODEL model\n#define FULL model\n#define NORMAL NormalOf(model)\n" + VertexBody;

    /// <summary>Merged statics of many flat colours: each vertex carries its piece's surface, packed as above, in the tangent slot.</summary>
    public static readonly string LitBakedVertex = "#version 330\nin vec4 vertexTangent; uniform mat4 matModel; uniform mat4 matNormal;\n#define PACKED\n" +
        "#define SETUP fragSurface = vertexTangent;\n#define MODEL matModel\n#define FULL mat4(1.0)\n#define NORMAL mat3(matNormal)\n" + VertexBody;

    // Every instanced program takes its instance matrix at the same attribute location, past
    // raylib's own: a mesh's vertex array keeps the instance attributes the last draw set up, and a
    // program reading its normals where another put instance matrices would shade garbage.

    /// <summary>The shadow passes need the position only.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthInstancedVertex = """
        #version 330
        in vec3 vertexPosition; layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Lambert sun with soft shadows, a sky-to-ground ambient, the rooms' lamps, gloss and glow, fog
    /// from the vertices. Software GL runs both sides of every branch and pays for a loop it can't
    /// count even when it runs no turn, so the texture, shadow, lamp and room-fill work is compiled in only for
    /// the draws that use it, the lamps as a fixed count, and each shadow map's lookups only for the
    /// draws that reach into it.
    /// </summary>
    public static string LitFragment(bool textured, MapsReached maps, bool lamps, bool packed = false, bool seeThrough = false, bool mover = false, bool fills = false) =>
        "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + Maps(maps) + (lamps ? "#define LAMPS\n" : "") + (fills ? "#define FILLS\n" : "") + $"#define LAMP_COUNT {LampChoice.Max}\n#define FILL_COUNT {LampChoice.Fills}\n" + (packed ? "#define PACKED\n" : "") + (seeThrough ? "#define SEE_THROUGH\n" : "") + (mover ? "#define MOVER\n" : "") + LitFragmentBody;

    static string Maps(MapsReached maps) =>
        (maps != MapsReached.None ? "#define SHADOWED\n" : "") +
        (maps.HasFlag(MapsReached.Still) ? "#define STILL_MAP\n" : "") +
        (maps.HasFlag(MapsReached.Moving) ? "#define MOVING_MAP\n" : "");

    const string LitFragmentBody = """
        in vec3 fragPosition; in vec2 fragTexCoord; in vec3 fragNormal; in vec3 fragShadow; in vec3 fragMove; in float fragFog;
        uniform sampler2D texture0; uniform sampler2DShadow shadowMap; uniform sampler2DShadow moveMap; uniform vec4 colDiffuse;
        uniform vec3 toLight; uniform vec3 lightColor; uniform vec3 skyAmbient; uniform vec3 groundAmbient;
        uniform vec3 viewPos; uniform vec3 fogColor;
        uniform float gloss; uniform float emission;
        // x, y: a texel of the still and the moving map; z, w: their depth bias
        uniform vec4 shadowTexel;
        out vec4 finalColor;
        #ifdef PACKED
        flat in vec4 fragSurface;
        #endif

        #ifdef SHADOWED
        // Towards a map's rim its shadow fades out, so the end of the covered ground shows no line.
        float rim(vec3 p) {
            vec2 r = min(p.xy, 1.0 - p.xy);
            return clamp(min(r.x, r.y) * 30.0, 0.0, 1.0) * step(p.z, 1.0);
        }

        // Each map: four lookups on a turned grid, each compared in the sampler and blended over its
        // four nearest texels, a soft edge about three texels wide with no stair steps. The moving map's
        // texels are finer, but a wall the sun grazes stretches them into steps all the same.
        float soft(sampler2DShadow map, vec3 p, float t, float z) {
            return 0.25 * (texture(map, vec3(p.xy + vec2(-0.9, -0.3) * t, z))
                         + texture(map, vec3(p.xy + vec2(0.3, -0.9) * t, z))
                         + texture(map, vec3(p.xy + vec2(0.9, 0.3) * t, z))
                         + texture(map, vec3(p.xy + vec2(-0.3, 0.9) * t, z)));
        }

        // Outside a map's square its lookups are skipped where the GPU branches; software GL runs both sides,
        // so a draw wholly outside a map takes a build without its lookups.
        float shadow(float ndl) {
            float slope = 1.0 + 2.0 * (1.0 - ndl);
            float lit = 1.0;
        #ifdef STILL_MAP
            float inStill = rim(fragShadow);
            float still = inStill > 0.0 ? soft(shadowMap, fragShadow, shadowTexel.x, fragShadow.z - shadowTexel.z * slope) : 1.0;
            lit = mix(1.0, still, inStill);
        #endif
        #ifdef MOVING_MAP
            float inMoving = rim(fragMove);
            float moving = inMoving > 0.0 ? soft(moveMap, fragMove, shadowTexel.y, fragMove.z - shadowTexel.w * slope) : 1.0;
            lit = min(lit, mix(1.0, moving, inMoving));
        #endif
            return lit;
        }
        #endif

        // A fixed number of lamps (unused ones black), each a position with 1/range² in w, a colour with its room's
        // fill share in w, and the box it lights (w of the low corner: 1 when the box is indoors).
        uniform vec4 lampPos[LAMP_COUNT]; uniform vec4 lampColor[LAMP_COUNT]; uniform vec4 lampMin[LAMP_COUNT]; uniform vec4 lampMax[LAMP_COUNT];
        // rooms seen without their lamp: each a box and a flat fill colour
        uniform vec4 fillMin[FILL_COUNT]; uniform vec4 fillMax[FILL_COUNT]; uniform vec4 fillColor[FILL_COUNT];
        // how much of the sky's ambient reaches a room through its windows
        uniform float indoorSky;
        // people out of the lamps' light after dark: a soft fill and a rim (black by day)
        uniform vec3 moverFill; uniform vec3 moverRim;

        // A soft shoulder: colours up to 0.8 pass unchanged, brighter ones roll off towards white, so a
        // sunlit floor keeps its colour instead of clipping.
        vec3 shoulder(vec3 c) {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * over / (over + 0.2);
        }

        void main() {
        #if defined(PACKED) && defined(SEE_THROUGH)
            // see-through instances carry their alpha where the others carry gloss and glow
            vec4 base = fragSurface;
            float shine = 0.0;
            float glow = 0.0;
        #elif defined(PACKED)
            vec4 base = vec4(fragSurface.rgb, 1.0);
            // a person's parts carry a mark of a thousand over their gloss
            float code = floor(fragSurface.a);
            float person = step(1000.0, code);
            float shine = (code - 1000.0 * person) * 0.01;
            float glow = fract(fragSurface.a);
        #else
            vec4 base = colDiffuse;
            float shine = gloss;
            float glow = emission;
        #ifdef MOVER
            // a single-material draw takes the night's fill only when it dresses a person
            float person = 1.0;
        #endif
        #endif
        #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord);
        #endif
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            // light wraps a little past the terminator: round toy shapes shade softly
            float facing = dot(n, toLight);
            float ndl = clamp((facing + 0.2) / 1.2, 0.0, 1.0);
        #ifdef SHADOWED
            float sh = facing > -0.2 ? shadow(max(facing, 0.0)) : 0.0;
        #else
            float sh = 1.0;
        #endif
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lamps = vec3(0.0);
            vec3 eye = normalize(viewPos - fragPosition);
            float indoor = 0.0;
        #ifdef LAMPS
            vec3 fill = vec3(0.0);
            // a room's box reaches its walls' outer faces and is tested a little out along the normal:
            // an outer face looks out of its room, and a doorway's jamb, the seam between two rooms'
            // walls, stays in one of them
            vec3 q = fragPosition + n * 0.02;
            for (int i = 0; i < LAMP_COUNT; i++) {
                vec3 d = lampPos[i].xyz - fragPosition;
                float d2 = dot(d, d);
                vec3 box = step(lampMin[i].xyz, q) * step(q, lampMax[i].xyz);
                float inside = box.x * box.y * box.z;
                float fall = clamp(1.0 - d2 * lampPos[i].w, 0.0, 1.0);
                float lit = clamp((dot(n, d) * inversesqrt(max(d2, 1e-4)) + 0.3) / 1.3, 0.0, 1.0);
                lamps += lampColor[i].rgb * (fall * fall * lit * inside);
                fill += lampColor[i].rgb * (lampColor[i].w * inside);
                indoor = max(indoor, inside * lampMin[i].w);
            }
        #ifdef FILLS
            for (int i = 0; i < FILL_COUNT; i++) {
                vec3 box = step(fillMin[i].xyz, q) * step(q, fillMax[i].xyz);
                float inside = box.x * box.y * box.z;
                fill += fillColor[i].rgb * inside;
                indoor = max(indoor, inside);
            }
        #endif
            ambient = mix(ambient, ambient * indoorSky + fill, indoor);
        #endif
        #ifdef MOVER
            float rim = 1.0 - max(dot(n, eye), 0.0);
            ambient += (moverFill + moverRim * (rim * rim * rim)) * (person * (1.0 - indoor));
        #endif
            vec3 color = base.rgb * (ambient + lightColor * (ndl * sh) + lamps + glow);
            vec3 h = normalize(toLight + eye);
            color += lightColor * (pow(max(dot(n, h), 0.0), 8.0 + shine * 56.0) * shine * 0.6 * sh);
            finalColor = vec4(mix(fogColor, shoulder(color), fragFog), base.a);
        }
        """;

    /// <summary>
    /// Screen pixels straight to the far plane, whatever the matrices: the sky is behind everything.
    /// Its colours are worked out per vertex of a coarse grid, so each pixel only passes its colour on.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition; in vec4 vertexColor;
        uniform vec2 screenSize;
        out vec4 fragColor;
        void main() {
            fragColor = vertexColor;
            gl_Position = vec4(vertexPosition.x / screenSize.x * 2.0 - 1.0, 1.0 - vertexPosition.y / screenSize.y * 2.0, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
