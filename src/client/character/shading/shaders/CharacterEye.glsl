@shader Main/Eye FACE_LAYER EYE
@shader Main/Dark/Eye FACE_LAYER EYE DARK
@shader Main/Shady/Eye FACE_LAYER EYE SHADY
@shader Main/Cyber/Eye FACE_LAYER EYE CYBER
@shader Main/Ancient/Eye FACE_LAYER EYE ANCIENT
@shader Main/AR/Eye FACE_LAYER EYE AR
// Irises and glints, drawn only where this character's whites are.
@queue 2002
@blend alpha
@depthwrite off
@stencil equal [_Stencil]+32 keep
@pass
@cull back
@include Character.glsl
