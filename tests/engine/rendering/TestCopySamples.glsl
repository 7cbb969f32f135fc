// Copies _MainTex, from its samples where the copy may read them.
@shader Test/CopySamples
@texture _MainTex
@samples _MainTex
@depthtest off
@depthwrite off
@cull off
@include PictureSamples.glsl

varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = inUv;
    gl_Position = clipPosition();
}
#else
uniform PICTURE _MainTex;

void main() { outColor = pictureAt(_MainTex, uv); }
#endif
