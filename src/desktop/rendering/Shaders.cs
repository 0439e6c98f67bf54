/*
 * Holds GLSL as vertex and fragment pairs for meshes, flat blobs, particles, trails and the
 * interface, each pair meant to be compiled and linked by one ShaderProgram. Within a pair the out
 * and in variables must agree in name, type and flatness, or the link fails. The layout locations
 * are a contract with the code that fills the vertex arrays: MeshCache feeds mesh locations 0 to
 * 11, so a change there must be made on both sides. Uniforms are found by name, so renaming one
 * breaks its lookup without a compile error.
 */
namespace Vantor.Desktop.Rendering;

/// <summary>The GLSL 3.30 sources of every pipeline.</summary>
internal static class Shaders
{
    /// <summary>
    /// The nine instance vec4s match MeshCache.InstanceFloats (36); a merged part reads the same
    /// nine as texels, part 2 from texel 18. GLSL takes the rows as columns, so row3 carries the
    /// translation. Dividing the normal by squared scale before the matrix gives the inverse scale:
    /// stretched by 2, a component becomes 2/4, or half. emission.w adds up flags: 1 unlit, 2 hull,
    /// 4 mirrored. A merged part must come without the 2, since adding it twice would read as 4. A
    /// depth of 2 with w of 1 lies beyond the far plane and is clipped.
    /// </summary>
    public const string MeshVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColour;
        layout(location = 3) in vec4 iRow0;
        layout(location = 4) in vec4 iRow1;
        layout(location = 5) in vec4 iRow2;
        layout(location = 6) in vec4 iRow3;
        layout(location = 7) in vec4 iColour;
        layout(location = 8) in vec4 iShadow;
        layout(location = 9) in vec4 iOutline;
        layout(location = 10) in vec4 iFlash;
        layout(location = 11) in vec4 iEmission;
        // A merged model: each vertex names its part, whose placement and material lie in uParts; the first
        // instance draws the bodies, the second their outline hulls (or, drawn apart, the one drawn with uHull).
        layout(location = 12) in float aPart;
        uniform int uMerged;
        uniform int uHull;
        uniform samplerBuffer uParts;
        uniform mat4 uViewProjection;
        // Packed into five slots: a software driver sets up and keeps every slot of every triangle it bins.
        out vec4 vNormalX;
        out vec4 vShadowZ;
        out vec4 vColour;
        flat out vec4 vAdded;
        flat out vec2 vRimSpecular;
        void main() {
            vec4 row0 = iRow0, row1 = iRow1, row2 = iRow2, row3 = iRow3;
            vec4 colour = iColour, shadow = iShadow, outline = iOutline, flash = iFlash, emission = iEmission;
            if (uMerged != 0) {
                int at = int(aPart + 0.5) * 9;
                row0 = texelFetch(uParts, at);
                row1 = texelFetch(uParts, at + 1);
                row2 = texelFetch(uParts, at + 2);
                row3 = texelFetch(uParts, at + 3);
                colour = texelFetch(uParts, at + 4);
                shadow = texelFetch(uParts, at + 5);
                outline = texelFetch(uParts, at + 6);
                flash = texelFetch(uParts, at + 7);
                emission = texelFetch(uParts, at + 8);
                if (gl_InstanceID == 1 || uHull != 0)
                    emission.w += 2.0;
            }
            mat4 model = mat4(row0, row1, row2, row3);
            vec3 scale2 = vec3(dot(row0.xyz, row0.xyz), dot(row1.xyz, row1.xyz), dot(row2.xyz, row2.xyz));
            vec3 n = normalize(mat3(model) * (aNormal / max(scale2, vec3(1e-8))));
            vec4 world = model * vec4(aPosition, 1.0);
            float flags = emission.w;
            bool hull = mod(flags, 4.0) >= 2.0;
            if (hull)
                world.xyz += n * shadow.w;
            vNormalX = vec4(n, world.x);
            vShadowZ = vec4(shadow.rgb * aColour.rgb, world.z);
            vec4 body = colour * aColour;
            // A hull is drawn in its ink, lit by the flash.
            vColour = hull ? vec4(outline.rgb + flash.rgb * 0.6, body.a) : body;
            vAdded = vec4(emission.rgb + flash.rgb, flags);
            vRimSpecular = vec2(outline.w, flash.w);
            gl_Position = uViewProjection * world;
            // A part without an outline has no hull: its second copy falls outside the view.
            if (uMerged != 0 && (gl_InstanceID == 1 || uHull != 0) && shadow.w <= 0.0)
                gl_Position = vec4(0.0, 0.0, 2.0, 1.0);
        }
        """;

    /// <summary>
    /// Faces are culled here, not by GL state, so bodies, hulls and mirrored instances can share a
    /// draw: a body keeps its front faces, a hull its back ones, which leaves only a rim showing
    /// around the body. Texture coordinates come from world x and z, carried in the spare w
    /// components. uLight and uView point away from the light and the eye, hence the negations, and
    /// must have unit length for the thresholds to hold. Tones blend as ndl goes from -0.02 to
    /// 0.08, half-way at 0.03. Emission and flash are added last, so unlit surfaces get them too.
    /// </summary>
    public const string MeshFragment = """
        #version 330 core
        in vec4 vNormalX;
        in vec4 vShadowZ;
        in vec4 vColour;
        flat in vec4 vAdded;
        flat in vec2 vRimSpecular;
        uniform vec3 uLight;
        uniform vec3 uView;
        uniform sampler2D uTexture;
        uniform int uTextured;
        uniform vec4 uTextureTransform;
        out vec4 fragColour;
        void main() {
            float flags = vAdded.w;
            bool outline = mod(flags, 4.0) >= 2.0;
            // A mirrored instance turns its triangles' winding round.
            bool front = gl_FrontFacing != (mod(flags, 8.0) >= 4.0);
            if (outline) {
                if (front) discard;
                fragColour = vColour;
                return;
            }
            if (!front) discard;
            vec4 base = vColour;
            vec3 shade = vShadowZ.rgb;
            if (uTextured != 0) {
                vec2 ground = vec2(vNormalX.w, vShadowZ.w);
                vec4 t = texture(uTexture, ground * uTextureTransform.xy + uTextureTransform.zw);
                base *= t;
                shade *= t.rgb;
                base.a *= t.a;
            }
            vec3 colour;
            if (mod(flags, 2.0) >= 1.0) {
                colour = base.rgb;
            } else {
                vec3 n = normalize(vNormalX.xyz);
                vec3 l = -uLight;
                vec3 v = -uView;
                float ndl = dot(n, l);
                float lit = smoothstep(-0.02, 0.08, ndl);
                // A gentle fall-off inside each tone keeps the shapes round without losing the two tones.
                vec3 bright = base.rgb * (0.8 + 0.24 * clamp(ndl, 0.0, 1.0));
                vec3 dark = shade * (0.94 + 0.06 * clamp(n.y, -1.0, 1.0));
                colour = mix(dark, bright, lit);
                float rim = smoothstep(0.58, 0.82, 1.0 - max(dot(n, v), 0.0)) * vRimSpecular.x;
                colour += rim * mix(vec3(0.62, 0.55, 1.0), vec3(1.0), lit) * 0.45;
                vec3 h = normalize(l + v);
                float spec = smoothstep(0.965, 0.985, dot(n, h)) * vRimSpecular.y;
                colour = mix(colour, vec3(1.0), spec * 0.85);
            }
            colour += vAdded.rgb;
            fragColour = vec4(colour, base.a);
        }
        """;

    /// <summary>
    /// Lays a quad flat in the world's XZ plane at the instance's centre, scaled by its radius.
    /// Corners are expected at -1 and 1, because the fragment stage takes a distance of 1 in vLocal
    /// as the blob's edge.
    /// </summary>
    public const string BlobVertex = """
        #version 330 core
        layout(location = 0) in vec2 aCorner;
        layout(location = 1) in vec3 iCentre;
        layout(location = 2) in vec2 iRadiusOpacity;
        uniform mat4 uViewProjection;
        out vec2 vLocal;
        out float vOpacity;
        void main() {
            vLocal = aCorner;
            vOpacity = iRadiusOpacity.y;
            vec3 world = iCentre + vec3(aCorner.x, 0.0, aCorner.y) * iRadiusOpacity.x;
            gl_Position = uViewProjection * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// Opacity is full out to 0.55 of the radius and fades to nothing at 1, being half at 0.775.
    /// The quad's corners, at about 1.41, fall outside and are discarded, leaving a disc.
    /// </summary>
    public const string BlobFragment = """
        #version 330 core
        in vec2 vLocal;
        in float vOpacity;
        uniform vec3 uShadowColour;
        out vec4 fragColour;
        void main() {
            float r = length(vLocal);
            float a = vOpacity * (1.0 - smoothstep(0.55, 1.0, r));
            if (a <= 0.002) discard;
            fragColour = vec4(uShadowColour, a);
        }
        """;

    /// <summary>
    /// Builds a quad facing the camera from uRight and uUp, which should be unit vectors. A stretch
    /// above 1 turns it along the velocity as seen on screen and ignores the rotation: size 2 with
    /// stretch 3 reaches 3 units along and 1 across from the centre. A particle moving straight at
    /// the camera has almost no screen velocity, and normalising that would divide by zero, so it
    /// takes the rotated branch, as does a stretch of 1 or less. The angle is in radians.
    /// </summary>
    public const string ParticleVertex = """
        #version 330 core
        layout(location = 0) in vec2 aCorner;
        layout(location = 1) in vec4 iPositionSize;
        layout(location = 2) in vec4 iColour;
        layout(location = 3) in vec4 iVelocityStretch;
        layout(location = 4) in vec2 iRotationShape;
        uniform mat4 uViewProjection;
        uniform vec3 uRight;
        uniform vec3 uUp;
        out vec2 vLocal;
        out vec4 vColour;
        flat out float vShape;
        void main() {
            vLocal = aCorner;
            vColour = iColour;
            vShape = iRotationShape.y;
            vec3 right = uRight;
            vec3 up = uUp;
            vec2 corner = aCorner;
            float stretch = iVelocityStretch.w;
            vec3 vel = iVelocityStretch.xyz;
            vec2 screenVel = vec2(dot(vel, uRight), dot(vel, uUp));
            if (stretch > 1.0 && dot(screenVel, screenVel) > 1e-6) {
                vec2 d = normalize(screenVel);
                vec3 along = uRight * d.x + uUp * d.y;
                vec3 across = uRight * -d.y + uUp * d.x;
                right = along * stretch;
                up = across;
                corner = vec2(aCorner.x, aCorner.y);
            } else {
                float c = cos(iRotationShape.x), s = sin(iRotationShape.x);
                corner = vec2(c * aCorner.x - s * aCorner.y, s * aCorner.x + c * aCorner.y);
            }
            float halfSize = iPositionSize.w * 0.5;
            vec3 world = iPositionSize.xyz + (right * corner.x + up * corner.y) * halfSize;
            gl_Position = uViewProjection * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// Turns the shape number into coverage: 0 soft glow, 1 disc, 2 ring, 3 five-pointed star, 4
    /// streak along x, 5 rounded square, anything else a lobed puff whose lobes shift with the red
    /// channel. The edge width aa is taken before the branches because derivatives are undefined
    /// inside non-uniform ones. With uAdditive set, colour is already multiplied by alpha and alpha
    /// is 1, so the blend state must add it to the target; otherwise alpha is left for ordinary
    /// blending. The uniform and the blend state must change together.
    /// </summary>
    public const string ParticleFragment = """
        #version 330 core
        in vec2 vLocal;
        in vec4 vColour;
        flat in float vShape;
        uniform int uAdditive;
        out vec4 fragColour;
        float star(vec2 p) {
            float a = atan(p.y, p.x);
            float k = cos(5.0 * a) * 0.5 + 0.5;
            float r = mix(0.45, 0.95, pow(k, 2.0));
            return length(p) - r;
        }
        void main() {
            vec2 p = vLocal;
            float r = length(p);
            float aa = fwidth(r) * 1.2;
            float a;
            int shape = int(vShape + 0.5);
            if (shape == 0) a = exp(-r * r * 4.5) * (1.0 - smoothstep(0.85, 1.0, r));
            else if (shape == 1) a = 1.0 - smoothstep(1.0 - aa, 1.0, r);
            else if (shape == 2) a = (1.0 - smoothstep(1.0 - aa, 1.0, r)) * smoothstep(0.62 - aa, 0.62, r);
            else if (shape == 3) { float d = star(p); a = 1.0 - smoothstep(-aa, aa, d); }
            else if (shape == 4) { float d = abs(p.x) * 0.35 + abs(p.y); a = 1.0 - smoothstep(0.3 - aa, 0.3 + aa, d); a *= 1.0 - smoothstep(0.7, 1.0, abs(p.x)); }
            else if (shape == 5) { vec2 q = abs(p) - vec2(0.7); float d = length(max(q, 0.0)) - 0.22; a = 1.0 - smoothstep(-aa, aa, d); }
            else {
                float puff = 0.78 + 0.1 * sin(atan(p.y, p.x) * 5.0 + vColour.r * 7.0);
                a = (1.0 - smoothstep(puff - 0.25, puff, r)) * 0.85;
            }
            a *= vColour.a;
            if (a <= 0.003) discard;
            if (uAdditive != 0) fragColour = vec4(vColour.rgb * a, 1.0);
            else fragColour = vec4(vColour.rgb, a);
        }
        """;

    /// <summary>
    /// Positions arrive already in world space, so the ribbon's width and facing must be settled
    /// before upload. aAcross is interpolated over the ribbon, and the fragment stage expects -1
    /// and 1 at its two edges.
    /// </summary>
    public const string TrailVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec4 aColour;
        layout(location = 2) in float aAcross;
        uniform mat4 uViewProjection;
        out vec4 vColour;
        out float vAcross;
        void main() {
            vColour = aColour;
            vAcross = aAcross;
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    /// <summary>
    /// Softens both edges alike through abs(vAcross): solid up to 0.55 from the middle line, gone
    /// at 1. uAdditive has the same two outputs as in ParticleFragment and must likewise match the
    /// blend state.
    /// </summary>
    public const string TrailFragment = """
        #version 330 core
        in vec4 vColour;
        in float vAcross;
        uniform int uAdditive;
        out vec4 fragColour;
        void main() {
            float a = vColour.a * (1.0 - smoothstep(0.55, 1.0, abs(vAcross)));
            if (a <= 0.003) discard;
            if (uAdditive != 0) fragColour = vec4(vColour.rgb * a, 1.0);
            else fragColour = vec4(vColour.rgb, a);
        }
        """;

    /// <summary>
    /// Maps pixels to clip space without flipping y, so positions count upwards from the bottom: on
    /// a 1920 by 1080 screen, (960, 270) becomes (0, -0.5). Clip and mode are flat so that
    /// interpolation cannot disturb their whole numbers.
    /// </summary>
    public const string UiVertex = """
        #version 330 core
        layout(location = 0) in vec4 aPositionUv;
        layout(location = 1) in vec4 aColour;
        layout(location = 2) in vec4 aOutline;
        layout(location = 3) in vec4 aLocalHalf;
        layout(location = 4) in vec4 aClip;
        layout(location = 5) in vec4 aMode;
        uniform vec2 uScreen;
        out vec2 vUv;
        out vec4 vColour;
        out vec4 vOutline;
        out vec4 vLocalHalf;
        flat out vec4 vClip;
        flat out vec4 vMode;
        void main() {
            vUv = aPositionUv.zw;
            vColour = aColour;
            vOutline = aOutline;
            vLocalHalf = aLocalHalf;
            vClip = aClip;
            vMode = aMode;
            gl_Position = vec4(aPositionUv.xy / uScreen * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// vMode.x picks a sprite (0), glyph (1), rounded box (2), target picture (3) or plain colour.
    /// The clip rectangle is in window pixels, as gl_FragCoord is. vMode.y is a radius for boxes
    /// but a slot for pictures, and vOutline.w is an alpha for glyphs but the fill direction
    /// elsewhere. With method 1 and amount 0.25, filledOut keeps the first quarter, or the last if
    /// filled from the end. Glyph fill is composited over its edge, then divided by a to give
    /// straight alpha. A box's radius is capped at its smaller half side: 30 on halves 50 and 20
    /// becomes 20.
    /// </summary>
    public const string UiFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColour;
        in vec4 vOutline;
        in vec4 vLocalHalf;
        flat in vec4 vClip;
        flat in vec4 vMode;
        uniform sampler2D uSprites;
        uniform sampler2D uGlyphs;
        uniform sampler2D uTarget0;
        uniform sampler2D uTarget1;
        uniform sampler2D uTarget2;
        uniform sampler2D uTarget3;
        out vec4 fragColour;
        const float TAU = 6.28318530718;
        bool filledOut(vec2 local) {
            int method = int(vMode.z + 0.5);
            float amount = vMode.w;
            bool fromEnd = vOutline.w > 0.5 && int(vMode.x + 0.5) != 1;
            if (method == 1) return fromEnd ? local.x < 1.0 - amount : local.x > amount;
            if (method == 2) return fromEnd ? local.y < 1.0 - amount : local.y > amount;
            if (method == 3) {
                vec2 d = local - 0.5;
                float a = atan(d.x, d.y) / TAU;
                if (a < 0.0) a += 1.0;
                return fromEnd ? (1.0 - a) > amount : a > amount;
            }
            return false;
        }
        void main() {
            vec2 fc = gl_FragCoord.xy;
            if (fc.x < vClip.x || fc.y < vClip.y || fc.x > vClip.z || fc.y > vClip.w) discard;
            int mode = int(vMode.x + 0.5);
            vec4 c;
            if (mode == 0) {
                if (filledOut(vLocalHalf.xy)) discard;
                c = texture(uSprites, vUv) * vColour;
            } else if (mode == 1) {
                vec4 g = texture(uGlyphs, vUv);
                float fill = g.r * vColour.a;
                float edge = g.g * vOutline.a;
                float a = fill + edge * (1.0 - fill);
                if (a <= 0.002) discard;
                vec3 rgb = (vColour.rgb * fill + vOutline.rgb * edge * (1.0 - fill)) / a;
                c = vec4(rgb, a);
            } else if (mode == 2) {
                if (filledOut(vLocalHalf.xy)) discard;
                vec2 halfSize = vLocalHalf.zw;
                vec2 p = (vLocalHalf.xy - 0.5) * 2.0 * halfSize;
                float r = min(vMode.y, min(halfSize.x, halfSize.y));
                vec2 q = abs(p) - (halfSize - vec2(r));
                float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
                float a = clamp(0.5 - d, 0.0, 1.0);
                c = vec4(vColour.rgb, vColour.a * a);
            } else if (mode == 3) {
                // The picture's slot in its batch; every slot's picture is sampled so that each lookup keeps its
                // derivatives, and the one wanted is kept.
                int slot = int(vMode.y + 0.5);
                vec4 t0 = texture(uTarget0, vUv);
                vec4 t1 = texture(uTarget1, vUv);
                vec4 t2 = texture(uTarget2, vUv);
                vec4 t3 = texture(uTarget3, vUv);
                vec4 t = slot == 0 ? t0 : slot == 1 ? t1 : slot == 2 ? t2 : t3;
                c = t * vColour;
            } else {
                c = vColour;
            }
            if (c.a <= 0.002) discard;
            fragColour = c;
        }
        """;
}
