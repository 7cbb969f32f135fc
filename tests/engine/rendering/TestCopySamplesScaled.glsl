// Copies _MainTex, from its samples where the copy may read them, at any scale.
@shader Test/CopySamplesScaled
@texture _MainTex
@samples _MainTex scaled
@depthtest off
@depthwrite off
@cull off
@include TestCopySamplesBody.glsl
