@shader Main/Cutout CUTOUT
@shader Main/Dark/Cutout CUTOUT DARK
@shader Main/Shady/Cutout CUTOUT SHADY
@shader Main/Cyber/Cutout CUTOUT CYBER
@shader Main/Ancient/Cutout CUTOUT ANCIENT
@shader Main/AR/Cutout CUTOUT AR
// Lace and fringes: cut where the painting is less than half covered.
@queue 2000
// Every pixel of the character carries its stencil id, which screen effects of the character are masked by.
@stencil always [_Stencil] replace
// Both sides are drawn, and a garment's inside shows its lining.
@pass TWO_SIDED
@cull off
@pass OUTLINE
@cull front
@include Character.glsl
