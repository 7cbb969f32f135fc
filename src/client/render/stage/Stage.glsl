// The ground, walls and scenery of a stage: its texture, lit by the light map of the time of day (second texture coordinates) and
// the scene light's colour, fading into the fog with distance. The stencil test lets a special stage show only through a mask.
// A projection light over the stage (PROJ_TEX, PROJ_CUBE) tints it with its flat picture or its cube, as a lamp through a gobo.
@shader Stage/Lightmapped
@shader Stage/Lightmapped/Cutout CUTOUT
@keywords PROJ_TEX PROJ_CUBE
@texture _MainTex
@texture _LightMap white
@value _FogColor 0.62 0.7 0.8 1
@value _FogParam 0.5 0 -0.00339 1.01695
@value _StencilComp 6
@value _StencilRef 4
@stencil [_StencilComp] [_StencilRef] keep
@value _Cull 0
@cull [_Cull]

varying vec2 uv;
varying vec2 uv2;
// Linear in what is interpolated, so worked out by each vertex rather than every fragment: the vertex colour times the scene light
// and the light map's scale of 2, and the fog.
varying vec4 tint;
// How much shows through the fog, before it is held between _FogParam.x and 1.
varying float clearness;
#if defined(PROJ_TEX) || defined(PROJ_CUBE)
// Where the projection falls: the projector's texture coordinates before the division, or the direction from the projector.
varying vec4 projected;
uniform mat4 _ProjMatrix;
#endif

uniform vec4 _FogParam;

#ifdef VERTEX
uniform vec4 _MainTex_ST;

void main()
{
    uv = tiled(inUv, _MainTex_ST);
    uv2 = inUv2;
    tint = vec4(inColor.rgb * 2.0 * lightColor, inColor.a);
    vec4 world = vertexToWorld() * vec4(inPosition, 1.0);
    clearness = _FogParam.z * distance(world.xyz, cameraPosition) + _FogParam.w;
#if defined(PROJ_TEX) || defined(PROJ_CUBE)
    projected = _ProjMatrix * world;
#endif
    gl_Position = worldToClip * world;
}
#else
uniform sampler2D _MainTex;
uniform sampler2D _LightMap;
uniform vec4 _FogColor;
#if defined(PROJ_TEX) || defined(PROJ_CUBE)
uniform vec4 _ProjColor;
uniform float _ProjMulRatio;
uniform float _ProjAddRatio;
#endif
#if defined(PROJ_CUBE)
uniform samplerCube _ProjCUBE;
#elif defined(PROJ_TEX)
uniform sampler2D _ProjTex;
#endif

// The projection's light: its picture in its colour, which grey leaves as it is.
vec3 projection()
{
#if defined(PROJ_CUBE)
    return texture(_ProjCUBE, projected.xyz).rgb * _ProjColor.rgb * 2.0;
#elif defined(PROJ_TEX)
    // Nothing falls behind the projector.
    if (projected.w <= 0.0)
        return vec3(0.0);
    return texture(_ProjTex, projected.xy / projected.w).rgb * _ProjColor.rgb * 2.0;
#else
    return vec3(1.0);
#endif
}

void main()
{
    vec4 albedo = texture(_MainTex, uv) * tint;
#ifdef CUTOUT
    if (albedo.a < 0.5)
        discard;
#endif
    vec3 lit = albedo.rgb * texture(_LightMap, uv2).rgb;
#if defined(PROJ_TEX) || defined(PROJ_CUBE)
    vec3 light = projection();
    lit = lit * mix(vec3(1.0), light, _ProjMulRatio) + light * _ProjAddRatio;
#endif
    float visibility = clamp(clearness, _FogParam.x, 1.0);
    outColor = vec4(mix(_FogColor.rgb, lit, visibility), 1.0);
}
#endif
