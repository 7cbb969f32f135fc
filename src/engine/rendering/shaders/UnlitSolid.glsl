@shader Engine/Solid SOLID
@value _Cull 2
@cull [_Cull]
@include Unlit.glsl
