// The stage curtain's cloth. Two looks are blended by _TargetBlend: each is a texture and a reflection picture, looked up by the way
// the surface faces the eye, multiplied in by _SphereMulRatio and added by _SphereAddRatio. The folds catch a rim of _RimColor at
// their edges, and the hem and the panels' edges darken towards _OutlineColor.
@shader Home/CurtainCloth
@texture _MainTex white
@texture _MainTexTarget white
@texture _SphereCube black
@texture _SphereCubeTarget black
@value _TargetBlend 0
@value _SphereAddRatio 0
@value _SphereMulRatio 0
@value _RimColor 0 0 0 1
@value _OutlineColor 0.1 0.05 0.08 1
@value _Color 1 1 1 1
@cull off

varying vec2 uv;
varying vec3 normal;
varying vec3 toEye;

#ifdef VERTEX
uniform vec4 _MainTex_ST;

void main()
{
    uv = tiled(inUv, _MainTex_ST);
    mat4 m = vertexToWorld();
    vec3 p = (m * vec4(inPosition, 1.0)).xyz;
    normal = normalize(mat3(m) * inNormal);
    toEye = normalize(cameraPosition - p);
    gl_Position = worldToClip * vec4(p, 1.0);
}
#else
uniform sampler2D _MainTex;
uniform sampler2D _MainTexTarget;
uniform sampler2D _SphereCube;
uniform sampler2D _SphereCubeTarget;
uniform float _TargetBlend;
uniform float _SphereAddRatio;
uniform float _SphereMulRatio;
uniform vec4 _RimColor;
uniform vec4 _OutlineColor;
uniform vec4 _Color;

void main()
{
    vec3 n = normalize(normal);
    if (dot(n, toEye) < 0.0)
        n = -n;
    vec3 base = mix(texture(_MainTex, uv).rgb, texture(_MainTexTarget, uv).rgb, _TargetBlend) * _Color.rgb;
    vec2 facing = (mat3(worldToView) * n).xy * 0.5 + 0.5;
    vec3 sphere = mix(texture(_SphereCube, facing).rgb, texture(_SphereCubeTarget, facing).rgb, _TargetBlend);
    float light = 0.55 + 0.45 * max(dot(n, lightDirection), 0.0);
    vec3 lit = base * light * mix(vec3(1.0), sphere * 2.0, _SphereMulRatio) + sphere * _SphereAddRatio;
    float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0);
    // The panels' texture runs 0 to 0.5 across the left one and 0.5 to 1 across the right.
    float across = fract(uv.x * 2.0);
    float edge = max(1.0 - smoothstep(0.0, 0.04, min(across, 1.0 - across)), 1.0 - smoothstep(0.0, 0.03, uv.y));
    vec3 shaded = mix(lit + _RimColor.rgb * rim, _OutlineColor.rgb, edge * 0.8);
    outColor = vec4(shaded * lightColor, 1.0);
}
#endif
