// The foot shadows: a soft painting multiplied over the ground, drawn after what it lies on.
@shader Main/CharacterShadow
@queue 2450
@blend multiply
@depthwrite off
@cull off
@texture _MainTex white

varying vec2 uv;

#ifdef VERTEX
// The strips lie at the height of the character's feet, and the ground they fall on may stand a little above that (a path laid
// over the grass). Each strip is depth-tested as if it lay this much higher: its depth is taken from the point where the eye's
// ray crosses that raised plane, while it stays where it is on the screen, so it neither hides under the ground nor fights it.
const float Lift = 0.02;
// A ray that grazes the ground would move the depth a long way; this bounds it.
const float MostPull = 0.5;

void main()
{
    uv = inUv;
    vec4 world = objectToWorld * vec4(inPosition, 1.0);
    vec4 clip = worldToClip * world;
    vec3 toPoint = world.xyz - cameraPosition;
    float reach = length(toPoint);
    float down = reach > 0.0 ? -toPoint.y / reach : 0.0;
    float pull = down > 0.0 ? min(Lift / down, min(MostPull, 0.5 * reach)) : 0.0;
    vec4 raised = worldToClip * vec4(world.xyz - toPoint / max(reach, 1e-6) * pull, 1.0);
    gl_Position = vec4(clip.xy, raised.z / raised.w * clip.w, clip.w);
}
#else
uniform sampler2D _MainTex;

void main()
{
    vec4 shadow = texture(_MainTex, uv);
    outColor = vec4(mix(vec3(1.0), vec3(0.62, 0.6, 0.72), shadow.a), 1.0);
}
#endif
