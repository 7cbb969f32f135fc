// The cel shading of characters: one step of light at N.L 0.12, shadows that turn violet (rose on skin) instead of grey, an outline
// pass whose width is held between a least and a greatest size on screen, and the looks of the styles.
// Vertex colour: rgb multiplies the painting, a is the share of skin. Extra: x pushes into shadow, y is gloss (on hair, the place of
// the highlight band), z is the unlit share. Outline: the outline direction times its relative width.
// Every instruction of a fragment is paid for millions of times a frame, so what depends only on values, or linearly on what is
// interpolated, is worked out by the vertices, and the lit pass's formulas are multiplied out to their fewest steps.
@texture _MainTex white
@texture _DarkSkinTex white
@texture _DarkEyeTex white
@texture _CyberTex white
@texture _CyberTex2 white
@texture _NoizeTex white
@texture _OverdrawTex transparent
@texture _SphereCube black
@value _ShadeColor 0.74 0.71 0.87 1
@value _LiningColor 0.3 0.26 0.34 1
@value _OutlineWidth 0.0011
@value _MultiplyColor 1 1 1 1
@value _AddColor 0 0 0 1
@value _MultiplyOutlineColor 1 1 1 1
@value _CharacterDirection 0 0 1 0
@value _HighLightLevel 1
@value _DarkColor 1 1 1 1
@value _CyberParam 0 0 0 0.03
@value _CyberParam2 0 0 0.1 0.06
@value _CyberColor 0.3 0.9 1 1
@value _NoizePower 0.25
@value _NoizeParam 0 0 1.5 0.04
@value _ClipRange 0 1 0 0
@value _Stencil 8
@value _HeadBall 0 0 0 0
@value _HeadBallRadii 0 0 0 0
@keywords ENABLE_ALPHA ENABLE_SPHERE ENABLE_OVERDRAW

// Without a style, an outline's colour follows the painting only at its coarsest, so each vertex works it out once for its pixels.
#if defined(OUTLINE) && !(defined(DARK) || defined(SHADY) || defined(CYBER) || defined(ANCIENT))
#define OUTLINE_BY_VERTEX
varying vec3 lineColor;
#endif
varying vec2 uv;
varying vec4 color;
varying vec3 n;
varying vec3 toEye;
varying vec4 fx;
varying vec3 world;
#if !defined(OUTLINE) && !defined(FACE_LAYER)
#define LIT
// The colours of the lit pass that depend only on values: the shadow's colour, parted into its share that follows the hue, and
// times the light.
flat varying vec3 shadeBase, shadeHue, skinShade;
#ifdef HAIR
flat varying vec3 bandBase, bandHue;
#else
// Between the light and the eye, for the gloss.
varying vec3 towardsLightAndEye;
#endif
uniform vec4 _ShadeColor;
#endif

uniform vec4 _MultiplyColor;
uniform vec4 _AddColor;
uniform vec4 _MultiplyOutlineColor;
uniform float _OutlineWidth;

#ifdef VERTEX
#ifdef OUTLINE_BY_VERTEX
uniform sampler2D _MainTex;

vec3 outlineColor()
{
    vec3 base = inColor.rgb * textureLod(_MainTex, inUv, 2.0).rgb;
    vec3 line = (base * base * mix(vec3(0.36, 0.29, 0.36), vec3(0.50, 0.31, 0.31), inColor.a) + vec3(0.07, 0.04, 0.09)) * lightColor;
    return line * _MultiplyColor.rgb * _MultiplyOutlineColor.rgb + _AddColor.rgb;
}
#endif

// The clip plane of the AR style opens the skin, so that it no longer hides what lies behind the head: nothing is cut there.
#if defined(BEHIND_HEAD) && defined(SKINNED) && !defined(AR)
#define CUT_BEHIND_HEAD
#endif

#ifdef CUT_BEHIND_HEAD
// A stretched ball inside the head's skin, about a centre in the space that the mesh's first bone (the head's) takes to the world,
// and in w the radius of a ball about that centre that holds the whole head; radii of 0 cut nothing.
uniform vec4 _HeadBall;
uniform vec4 _HeadBallRadii;

// Below zero where the line from the eye to the point passes through the ball before it, so that the skin hides the point. Both
// terms grow no faster than straight across a triangle, so neither does their greater, and so no point between vertices above
// zero falls below it. Nothing is cut unless the whole head lies past the near plane, where none of the skin is cut open.
float behindHead(vec3 p)
{
    vec4 depthRow = vec4(worldToClip[0][3], worldToClip[1][3], worldToClip[2][3], worldToClip[3][3]);
    vec4 zRow = vec4(worldToClip[0][2], worldToClip[1][2], worldToClip[2][2], worldToClip[3][2]);
    float slope = dot(depthRow.xyz, depthRow.xyz);
    if (_HeadBallRadii.x <= 0.0 || slope < 1e-12)
        return 1.0;
    mat4 head = firstBoneToWorld;
    vec3 centre = (head * vec4(_HeadBall.xyz, 1.0)).xyz;
    float stretch = dot(zRow.xyz, depthRow.xyz) / slope, near = (stretch * depthRow.w - zRow.w) / (stretch + 1.0);
    if (dot(depthRow, vec4(centre, 1.0)) - _HeadBall.w * length(mat3(head)[0]) < near)
        return 1.0;
    // In the ball's own space, where it is round and of radius 1: the eye sees it as a cone, and everything in the cone past the
    // circle where the cone touches it lies behind it.
    mat3 toBall = inverse(mat3(head) * mat3(_HeadBallRadii.x, 0.0, 0.0, 0.0, _HeadBallRadii.y, 0.0, 0.0, 0.0, _HeadBallRadii.z));
    vec3 eye = toBall * (cameraPosition - centre), away = toBall * (p - centre) - eye;
    float reach = length(eye), depth = dot(away, -eye) / reach, sine = 1.0 / reach;
    if (reach < 1.0)
        return 1.0;
    return max(reach - sine - depth, length(away + eye * (depth / reach)) * sqrt(1.0 - sine * sine) - depth * sine);
}
#endif

void main()
{
    mat4 m = vertexToWorld();
    vec3 p = (m * vec4(inPosition, 1.0)).xyz;
    toEye = normalize(cameraPosition - p);
    n = mat3(m) * inNormal;
    uv = inUv;
    color = inColor;
    fx = inExtra;
#ifdef HAIR
    // The height at which the painted band is read slides with the view.
    fx.w = 0.5 - inExtra.y - toEye.y * 0.35;
#endif
#ifdef LIT
    shadeBase = _ShadeColor.rgb * 0.72;
    shadeHue = _ShadeColor.rgb * 0.28;
    skinShade = vec3(0.93, 0.75, 0.74) * lightColor;
#ifdef HAIR
    bandBase = 0.72 * lightColor;
    bandHue = 0.22 * lightColor;
#else
    towardsLightAndEye = lightDirection + toEye;
#endif
#endif
#ifdef OUTLINE
    // About 1.1 mm wide, never thinner than 0.95 nor wider than 1.7 pixels.
    float away = distance(cameraPosition, p), width = clamp(_OutlineWidth, viewInfo.z * 0.95 * away, viewInfo.z * 1.7 * away);
    vec3 push = mat3(m) * inOutline;
    p += push * width - toEye * 0.0006;
    // The hull's back, where it turns away from the eye well past the silhouette, lies behind the surface's own front and is cut
    // away before it is drawn. How far past is safe follows from how far the hull stands out against the surface's curvature there,
    // as a ball of that radius, and then by as much as the outline turns towards a neighbour, so that the triangles at the
    // silhouette stay whole. uv2 carries the radius over the widest hull about the vertex (0 where the surface is open or moves by
    // shapes, which keeps it all) and that turn.
#ifdef CUT_HULL
    float share = 2.0 * width / max(inUv2.x * vertexScale(m), 1e-6);
    float past = share < 1.0 ? asin(sqrt(1.0 - (1.0 - share) * (1.0 - share))) + inUv2.y : 2.0;
    gl_ClipDistance[0] = inUv2.x > 0.0 && dot(push, push) > 1e-12 && past < 1.5707 ? dot(normalize(push), toEye) + sin(past) : 1.0;
#endif
#endif
#if defined(CUT_HULL) || defined(BEHIND_HEAD)
#ifndef CUT_HULL
    gl_ClipDistance[0] = 1.0;
#endif
#ifdef CUT_BEHIND_HEAD
    gl_ClipDistance[1] = behindHead(p);
#else
    gl_ClipDistance[1] = 1.0;
#endif
#endif
#ifdef OUTLINE_BY_VERTEX
    lineColor = outlineColor();
#endif
#ifdef FACE_LAYER
    // The face's drawn layers stand 3 mm proud of the skin, so that shapes between two keys stay above it.
    p += toEye * 0.003;
#endif
    world = p;
    gl_Position = worldToClip * vec4(p, 1.0);
}
#else
uniform sampler2D _MainTex;
uniform vec4 _LiningColor;
uniform vec4 _CharacterDirection;
uniform sampler2D _BayerTex;
uniform float _HighLightLevel;
uniform mat4 _HighLightMatrix;
uniform sampler2D _SphereCube;
uniform sampler2D _OverdrawTex;
uniform vec4 _OverdrawTex_ST;
uniform mat4 _OverdrawMatrix;
uniform sampler2D _DarkSkinTex;
uniform sampler2D _DarkEyeTex;
uniform vec4 _DarkColor;
uniform mat4 _HeadMatrix;
// The model root's world-to-local matrix: the head and overdraw matrices start in the root's space.
uniform mat4 _RootMatrix;
uniform sampler2D _CyberTex;
uniform sampler2D _CyberTex2;
uniform vec4 _CyberParam;
uniform vec4 _CyberParam2;
uniform vec4 _CyberColor;
uniform sampler2D _NoizeTex;
uniform float _NoizePower;
uniform vec4 _NoizeParam;
uniform vec4 _ClipRange;

float edge(float x, float soft) { return smoothstep(-soft, soft, x); }
float luma(vec3 c) { return dot(c, vec3(0.3, 0.59, 0.11)); }

// Transparency by an ordered dither, so that a fading character still sorts and outlines like a solid one. Where the driver lets a
// pixel choose its samples, each pixel covers as many of its samples as the alpha asks, and the pattern decides only the one left
// over: the fade then reads as a blend, where a dither of whole pixels showed through as a grid of dots at the window's own size.
void dither(float alpha)
{
#ifdef ENABLE_ALPHA
    float threshold = texture(_BayerTex, gl_FragCoord.xy / 8.0).r * (255.0 / 256.0) + 1.0 / 128.0;
#ifdef GL_ARB_sample_shading
    // A mask is written on every path, as one left unwritten on some is undefined; one sample is the pixel's dither as before.
    float samples = float(gl_NumSamples);
    float covered = clamp(ceil(alpha * samples - threshold), 0.0, samples);
    if (covered < 0.5) discard;
    gl_SampleMask[0] = covered >= samples ? -1 : (1 << int(covered)) - 1;
#else
    if (alpha < threshold) discard;
#endif
#endif
}

// What the styles do to a lit colour.
vec3 styled(vec3 c, vec3 base, vec3 N)
{
#if defined(DARK) || defined(SHADY)
    // Seen from the head, the dark creeps up from below the chin.
    vec3 head = (_HeadMatrix * (_RootMatrix * vec4(world, 1.0))).xyz;
    vec3 dark = texture(_DarkSkinTex, vec2(0.5, clamp(head.y * 3.0 + 0.5, 0.0, 1.0))).rgb * _DarkColor.rgb;
#ifdef SHADY
    c = mix(vec3(luma(c)), c, 0.25) * dark * vec3(0.82, 0.8, 0.9);
#else
    c = c * dark * vec3(0.78, 0.68, 0.92);
#endif
#endif
#ifdef CYBER
    float rim = pow(1.0 - clamp(dot(N, toEye), 0.0, 1.0), 2.0);
    float lines = texture(_CyberTex, vec2(world.x * 2.0 + _CyberParam.x, world.y * 14.0 + _CyberParam.y)).r;
    float grain = texture(_CyberTex2, vec2(world.x * 3.0 + _CyberParam2.x, world.y * 3.0 + _CyberParam2.y)).r;
    c = mix(c * 0.35, _CyberColor.rgb, clamp(lines * 0.55 + rim * 0.8 + grain * _CyberParam2.w * 4.0, 0.0, 1.0));
#endif
#ifdef ANCIENT
    float grain = texture(_NoizeTex, uv * _NoizeParam.z + _NoizeParam.xy).r;
    vec3 sepia = vec3(luma(c)) * vec3(1.08, 0.92, 0.7);
    c = mix(c, sepia, 0.8) * (1.0 - _NoizePower + _NoizePower * 2.0 * grain);
#endif
    return c;
}

void clip()
{
#ifdef AR
    if ((world.y - _ClipRange.x) * _ClipRange.y < 0.0) discard;
#endif
}

void main()
{
    clip();
    dither(_MultiplyColor.a);
#if defined(OUTLINE_BY_VERTEX)
    outColor = vec4(lineColor, 1.0);
#elif defined(OUTLINE)
    vec3 base = color.rgb * textureLod(_MainTex, uv, 2.0).rgb;
    vec3 line = (base * base * mix(vec3(0.36, 0.29, 0.36), vec3(0.50, 0.31, 0.31), color.a) + vec3(0.07, 0.04, 0.09)) * lightColor;
    line = styled(line, base, toEye) * _MultiplyColor.rgb * _MultiplyOutlineColor.rgb + _AddColor.rgb;
    outColor = vec4(line, 1.0);
#elif defined(FACE_LAYER)
    vec4 texel = texture(_MainTex, uv) * vec4(color.rgb, 1.0);
#ifdef EYE
#if defined(DARK) || defined(SHADY)
    // The style's eyes glow on their own, whatever the light.
    vec4 glow = texture(_DarkEyeTex, uv);
    texel.rgb = mix(texel.rgb, glow.rgb * 1.4, glow.a * texel.a);
#endif
    // The glints wobble with the eye's moisture and rise as the face turns up to the light.
    vec4 moved = texture(_MainTex, (_HighLightMatrix * vec4(uv, 0.0, 1.0)).xy);
    float glint = smoothstep(0.82, 0.95, min(moved.r, min(moved.g, moved.b))) * moved.a;
    texel.rgb += vec3(glint * 0.35 * _HighLightLevel);
#endif
#ifdef CUTOUT_LAYER
    if (texel.a < 0.5) discard;
    texel.a = 1.0;
#endif
    if (texel.a < 0.01) discard;
    vec3 c = texel.rgb * lightColor;
#if !defined(EYE) || !(defined(DARK) || defined(SHADY))
    c = styled(c, texel.rgb, toEye);
#endif
    c = c * _MultiplyColor.rgb + _AddColor.rgb * texel.a;
    outColor = vec4(c, 1.0) * texel.a;
#else
    vec3 N = normalize(n), base = color.rgb;
    vec4 texel = texture(_MainTex, uv);
#ifdef CUTOUT
    if (texel.a < 0.5) discard;
#endif
    float facing = dot(N, toEye), lambert = dot(N, lightDirection) - fx.x;
#ifdef HAIR
    // Darker along the painted strand lines: base times mix(base * 0.5 + 0.3, 1, r * 0.6 + 0.4), multiplied out.
    float strand = 1.0 - texel.r;
    lambert -= strand * 0.55;
    base *= base * (strand * 0.3) + (texel.r * 0.42 + 0.58);
#else
    base *= texel.rgb;
#ifdef TWO_SIDED
    // The inside of a garment shows its lining.
    if (!gl_FrontFacing) { base = _LiningColor.rgb; lambert = -0.3; facing = 1.0; }
#endif
#endif
    vec3 hue = base * (1.0 / max(max(base.r, base.g), max(base.b, 0.01)));
    vec3 shade = base * mix(hue * shadeHue + shadeBase, skinShade, color.a);
    // The step of light between the shade, darker deep in shadow but on skin, and the light: mix(shade * dark, base * lightColor *
    // bright, lit), multiplied out.
    float lit = edge(lambert - 0.12, 0.025);
    float dark = mix(0.80, 1.0, max(color.a * color.a * color.a, edge(lambert + 0.62, 0.08))) * (1.0 - lit);
    float bright = (0.95 + 0.07 * max(lambert, color.a * 0.7)) * lit;
    vec3 c = shade * dark + base * (lightColor * bright);
#ifdef HAIR
    // The painted band in the alpha slides with the view, over darkened hair.
    float band = texture(_MainTex, vec2(uv.x, clamp(fx.w, 0.02, 0.94))).a;
    c = mix(c, base * bandBase + (hue * bandHue + bandHue), (1.0 - band) * smoothstep(0.25, 0.75, facing) * mix(0.35, 0.9, lit));
#else
    // A bright glint and, about it, a darker ring that deepens the darker the colour: fx.y times (glint * 0.3 - ring * 0.2 *
    // (1.2 - base * 0.5)), multiplied out.
    float mirror = dot(N, towardsLightAndEye) * inversesqrt(dot(towardsLightAndEye, towardsLightAndEye));
    float ring = fx.y * edge(0.09 - abs(mirror - 0.68), 0.02);
    c += base * (ring * 0.1) + (fx.y * edge(mirror - 0.93, 0.01) * 0.30 - ring * 0.24);
#endif
#ifdef ENABLE_SPHERE
    vec3 r = reflect(-toEye, N);
    c += texture(_SphereCube, r.xy * 0.5 + 0.5).rgb * fx.y;
#endif
    c = mix(c, base, fx.z);
#ifdef ENABLE_OVERDRAW
    vec2 over = ((_OverdrawMatrix * (_RootMatrix * vec4(world, 1.0))).xy) * _OverdrawTex_ST.xy + _OverdrawTex_ST.zw;
    vec4 paint = texture(_OverdrawTex, over);
    c = c * (1.0 - paint.a) + paint.rgb;
#endif
    c = styled(c, base, N);
    outColor = vec4(c * _MultiplyColor.rgb + _AddColor.rgb, 1.0);
#endif
}
#endif
