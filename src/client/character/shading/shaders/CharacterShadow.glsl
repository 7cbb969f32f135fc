// The foot shadows: a soft painting multiplied over the ground, drawn after what it lies on.
@shader Main/CharacterShadow
@queue 2450
@blend multiply
@depthwrite off
@cull off
@texture _MainTex white

varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = inUv;
    gl_Position = clipPosition() + vec4(0.0, 0.0, -0.0005, 0.0);
}
#else
uniform sampler2D _MainTex;

void main()
{
    vec4 shadow = texture(_MainTex, uv);
    outColor = vec4(mix(vec3(1.0), vec3(0.62, 0.6, 0.72), shadow.a), 1.0);
}
#endif
