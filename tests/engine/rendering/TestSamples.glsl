// Shows _MainTex 1:1, from its samples (averaged) while they are newer than its plain picture.
@shader Test/Samples
@texture _MainTex
@samples _MainTex
@depthtest off
@depthwrite off
@cull off

varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = inUv;
    gl_Position = clipPosition();
}
#else
#ifdef SAMPLES
uniform sampler2DMS _MainTex;

void main()
{
    ivec2 at = ivec2(floor(uv * vec2(textureSize(_MainTex))));
    vec4 sum = vec4(0.0);
    for (int i = 0; i < SAMPLES; i++)
        sum += texelFetch(_MainTex, at, i);
    outColor = sum / float(SAMPLES);
}
#else
uniform sampler2D _MainTex;

void main() { outColor = texture(_MainTex, uv); }
#endif
#endif
