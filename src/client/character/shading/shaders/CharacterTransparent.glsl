@shader Main/Transparent FACE_LAYER
@shader Main/Dark/Transparent FACE_LAYER DARK
@shader Main/Shady/Transparent FACE_LAYER SHADY
@shader Main/Cyber/Transparent FACE_LAYER CYBER
@shader Main/Ancient/Transparent FACE_LAYER ANCIENT
@shader Main/AR/Transparent FACE_LAYER AR
// Drawn lines of the face, the mouth, glass and halos: blended over what lies behind.
@queue 2005
@blend alpha
@depthwrite off
@pass
@cull back
@include Character.glsl
