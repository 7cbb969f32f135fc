@shader Main/EyeBase FACE_LAYER
@shader Main/Dark/EyeBase FACE_LAYER DARK
@shader Main/Shady/EyeBase FACE_LAYER SHADY
@shader Main/Cyber/EyeBase FACE_LAYER CYBER
@shader Main/Ancient/EyeBase FACE_LAYER ANCIENT
@shader Main/AR/EyeBase FACE_LAYER AR
// The whites of the eyes, lids and lashes. The whites mark the stencil, with the character's id plus 32, for the irises.
@queue 2001
@blend alpha
@depthwrite off
@stencil always [_Stencil]+32 replace
@pass
@cull back
@include Character.glsl
