// The copy of _MainTex that the sample-reading test shaders share: each declares how it reads the samples.
@include PictureSamples.glsl

@include FullScreenVertex.glsl

#ifdef FRAGMENT
uniform PICTURE _MainTex;

void main() { outColor = pictureAt(_MainTex, uv); }
#endif
