@shader Main/Opaque 
@shader Main/Dark/Opaque  DARK
@shader Main/Shady/Opaque  SHADY
@shader Main/Cyber/Opaque  CYBER
@shader Main/Ancient/Opaque  ANCIENT
@shader Main/AR/Opaque  AR
@shader Main/Skin SKIN
@shader Main/Dark/Skin SKIN DARK
@shader Main/Shady/Skin SKIN SHADY
@shader Main/Cyber/Skin SKIN CYBER
@shader Main/Ancient/Skin SKIN ANCIENT
@shader Main/AR/Skin SKIN AR
// Clothes, skin, weapons and props: lit, outlined.
@pass
@cull back
@pass OUTLINE
@cull front
@include Character.glsl
