namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// GLSL of the stretch that lays the lowered 3D view over the window. Plain bilinear filtering turns
/// each slanted edge into soft stairs a low pixel tall; this one finds the edge running through a
/// window pixel from the low picture's brightness, blends along it (where the stairs are) and not
/// across it, and firms the edge up across a little, never past the colours around it. Done in the
/// stretch itself, at the window's pixels, the edges land where they fall between the low pixels; a
/// smoothing pass at the low size cost software GL about as much and left the stairs half there.
/// </summary>
public static class StretchSource
{
    /// <summary>Drawn with raylib's own vertex program, which hands on the texture coordinate as fragTexCoord.</summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        // one texel of the low picture, in texture coordinates
        uniform vec2 texel;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.3, 0.59, 0.11)); }

        void main() {
            vec2 uv = fragTexCoord;
            vec3 c = texture(texture0, uv).rgb;
            // the neighbours only steer and bound the blend: unfiltered reads of the nearest texel's
            // four cost software GL a fraction of filtered ones
            ivec2 at = ivec2(uv / texel);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec3 n = texelFetch(texture0, min(at + ivec2(0, 1), last), 0).rgb;
            vec3 s = texelFetch(texture0, max(at - ivec2(0, 1), ivec2(0)), 0).rgb;
            vec3 e = texelFetch(texture0, min(at + ivec2(1, 0), last), 0).rgb;
            vec3 w = texelFetch(texture0, max(at - ivec2(1, 0), ivec2(0)), 0).rgb;
            float ln = luma(n), ls = luma(s), le = luma(e), lw = luma(w), lc = luma(c);
            float high = max(max(max(ln, ls), max(le, lw)), lc);
            float low = min(min(min(ln, ls), min(le, lw)), lc);
            // flat and softly shaded ground stays as it is; a drawn edge is a step of brightness
            float edge = smoothstep(0.03, 0.12, high - low);

            // the brightness rises across the edge, so the edge runs at right angles to that rise
            vec2 rise = vec2(le - lw, ln - ls);
            float rise2 = dot(rise, rise);
            vec2 along = vec2(-rise.y, rise.x) * inversesqrt(max(rise2, 1e-8)) * texel;
            vec3 blended = 0.5 * (texture(texture0, uv + along * 1.5).rgb + texture(texture0, uv - along * 1.5).rgb);
            // a step of brightness that runs on (not a speck or a busy patch, where the rise is small
            // against the spread) is an edge worth blending along
            float runs = smoothstep(0.3, 0.7, sqrt(rise2) / max(high - low, 1e-4));
            vec3 smoothed = mix(c, blended, edge * runs * 0.6);

            // firm up across the edge: away from the mean of the two neighbours it lies between
            vec2 share = rise * rise / max(rise2, 1e-8);
            vec3 across = mix(0.25 * (n + s + e + w), 0.5 * (share.x * (e + w) + share.y * (n + s)), edge);
            vec3 firm = smoothed + 0.15 * (c - across);
            vec3 lo = min(min(min(n, s), min(e, w)), c);
            vec3 hi = max(max(max(n, s), max(e, w)), c);
            finalColor = vec4(clamp(firm, lo, hi), 1.0);
        }
        """;
}
