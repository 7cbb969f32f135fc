// _Blend and _DepthTest are numbers of the enumerations Blend and Compare.
@shader Engine/Blended
@queue 3000
@value _Blend 1
@value _DepthTest 4
@blend [_Blend]
@depthtest [_DepthTest]
@depthwrite off
@cull off
@include Unlit.glsl
