// From surface.vert to surface.frag. Each variant pays only for those that it reads.
VARYING vec3 vPosition;
VARYING vec3 vNormal;
VARYING vec2 vUv;
VARYING vec4 vPaint;
VARYING vec3 vShaded;
VARYING vec3 vSunlit;
VARYING vec3 vShadowAt;
VARYING vec3 vVolumeAt;
VARYING float vFogDepth;
flat VARYING vec3 vAlbedo;
flat VARYING float vBare;
