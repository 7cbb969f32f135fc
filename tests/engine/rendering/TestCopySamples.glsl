// Copies _MainTex, from its samples where the copy may read them.
@shader Test/CopySamples
@texture _MainTex
@samples _MainTex
@depthtest off
@depthwrite off
@cull off
@include TestCopySamplesBody.glsl
